"""Drawing of bodies, heads, faces and worn garments on the two rigs."""

import math

from svgkit import (Path, Ellipse, Stroke, sticker, line, circle, ellipse, path, group,
                    shade, mix, outline_of, f, pt, lerp, poly_portion, star_path, heart_path, flower)
from rig import GROWN, KID

INK = '#3a2530'          # darkest line colour: eyes, closed-eye lines
MOUTH_IN = '#7a2636'     # inside of an open mouth
TONGUE = '#f27a8a'
WHITE = '#ffffff'


# =====================================================================
# head geometry and face layout
# =====================================================================

class HeadGeo:
    def __init__(self, rig, ch):
        if ch.get('baby'):
            self.hx, self.hy, self.rx, self.ry = rig.cx, 108, 84, 80
            self.eye_dx, self.eye_dy, self.eye_r = 0.40, 0.20, 0.165
            self.mouth_dy, self.nose_dy, self.mw = 0.55, 0.37, 0.22
        elif rig is KID:
            self.hx, self.hy, self.rx, self.ry = rig.cx, rig.head_cy, rig.head_rx, rig.head_ry
            self.eye_dx, self.eye_dy, self.eye_r = 0.39, 0.15, 0.17
            self.mouth_dy, self.nose_dy, self.mw = 0.52, 0.34, 0.24
        else:
            self.hx, self.hy, self.rx, self.ry = rig.cx, rig.head_cy, rig.head_rx, rig.head_ry
            self.eye_dx, self.eye_dy, self.eye_r = 0.37, 0.10, 0.15
            self.mouth_dy, self.nose_dy, self.mw = 0.50, 0.30, 0.25
        self.ow = rig.ow

    def P(self, u, v):
        return (self.hx + u * self.rx, self.hy + v * self.ry)

    def eyes(self):
        y = self.hy + self.eye_dy * self.ry
        return [(self.hx - self.eye_dx * self.rx, y), (self.hx + self.eye_dx * self.rx, y)]

    def eye_size(self):
        ry = self.eye_r * self.rx
        return ry * 0.8, ry

    def mouth(self):
        return (self.hx, self.hy + self.mouth_dy * self.ry)

    def top(self):
        return (self.hx, self.hy - self.ry)


# =====================================================================
# hair
# =====================================================================

HAIR = {
    #            volume, side line, fringe points (u, v) from right to left, scallop depth
    'short':      (0.10, -0.02, [(0.64, -0.40), (0.24, -0.50), (-0.18, -0.46), (-0.58, -0.38)], 0.10),
    'sidepart':   (0.10, 0.02, [(0.60, -0.50), (0.22, -0.64), (-0.26, -0.46), (-0.66, -0.16)], 0.05),
    'buzz':       (0.06, -0.22, [(0.50, -0.60), (0.0, -0.66), (-0.50, -0.60)], 0.0),
    'bangs':      (0.12, 0.44, [(0.93, 0.05), (0.76, -0.30), (0.40, -0.34), (0.0, -0.34),
                                (-0.40, -0.34), (-0.76, -0.30), (-0.93, 0.05)], 0.07),
    'centerpart': (0.12, 0.46, [(0.92, 0.02), (0.64, -0.38), (0.26, -0.60), (0.0, -0.74),
                                (-0.26, -0.60), (-0.64, -0.38), (-0.92, 0.02)], 0.0),
    'swoop':      (0.12, 0.44, [(0.93, 0.02), (0.70, -0.42), (0.30, -0.52), (-0.20, -0.36),
                                (-0.62, -0.12), (-0.93, 0.12)], 0.04),
    'babyfringe': (0.05, -0.30, [(0.45, -0.66), (0.15, -0.60), (-0.15, -0.62), (-0.45, -0.66)], 0.07),
    'none':       None,
}


def _ell_half(ecy, Rx, Ry, y):
    t = (y - ecy) / Ry
    t = max(-0.999, min(0.999, t))
    return Rx * math.sqrt(1 - t * t)


def hair_ellipse(g, vol):
    return g.hx, g.hy - vol * g.ry * 0.5, g.rx * (1 + vol), g.ry * (1 + vol)


def cap_path(g, style):
    vol, side, fringe, scallop = HAIR[style]
    ecx, ecy, Rx, Ry = hair_ellipse(g, vol)
    ys = g.hy + side * g.ry
    ys = min(ys, ecy + Ry * 0.9)
    hw = _ell_half(ecy, Rx, Ry, ys)
    R, L = (ecx + hw, ys), (ecx - hw, ys)
    large = 1 if ys > ecy else 0
    d = 'M%s A%s %s 0 %d 0 %s' % (pt(R), f(Rx), f(Ry), large, pt(L))
    pts = [L] + [g.P(u, v) for (u, v) in reversed(fringe)] + [R]
    for a, b in zip(pts, pts[1:]):
        m = lerp(a, b, 0.5)
        c = (m[0], m[1] + scallop * g.ry)
        d += ' Q%s %s' % (pt(c), pt(b))
    return d + ' Z'


def _bow(cx, cy, s, col, ow):
    """A ribbon bow centred on (cx, cy), about 2.4s wide."""
    left = Path('M%s Q%s %s Q%s %s Z' % (pt((cx, cy)), pt((cx - s * 1.5, cy - s * 1.2)), pt((cx - s * 1.2, cy)),
                                       pt((cx - s * 1.5, cy + s * 1.1)), pt((cx, cy))))
    right = Path('M%s Q%s %s Q%s %s Z' % (pt((cx, cy)), pt((cx + s * 1.5, cy - s * 1.2)), pt((cx + s * 1.2, cy)),
                                        pt((cx + s * 1.5, cy + s * 1.1)), pt((cx, cy))))
    knot = Ellipse(cx, cy, s * 0.42, s * 0.46)
    return '\n'.join([sticker([left, right, knot], col, outline_of(col), ow),
                      ellipse(cx - s * 0.75, cy - s * 0.15, s * 0.22, s * 0.12, shade(col, 1.45), 0.8),
                      ellipse(cx + s * 0.75, cy - s * 0.15, s * 0.22, s * 0.12, shade(col, 1.45), 0.8)])


def hair_top(g, ch):
    """Highest point of the hair (y), for the head-top point."""
    extras = ch.get('extras', [])
    style = ch['style']
    vol = HAIR[style][0] if HAIR.get(style) else 0.0
    ecx, ecy, Rx, Ry = hair_ellipse(g, vol)
    tops = [ecy - Ry if HAIR.get(style) else g.hy - g.ry]
    if 'spikes' in extras:
        tops.append(ecy - Ry * (1.15 if ch.get('baby') else 1.25))
    if 'curls' in extras:
        tops.append(ecy - Ry * 0.93 - g.rx * 0.22)
    if 'afro' in extras:
        R = g.rx * 1.08
        tops.append(g.hy - g.ry * 0.12 - R * 0.8 - R * 0.34)
    if 'bun' in extras:
        tops.append(g.hy - g.ry * 1.34)
    if 'puffs' in extras:
        tops.append(g.hy - g.ry * 0.92 - g.rx * 0.24)
    if 'curl' in extras:
        tops.append(g.hy - g.ry * 1.26)
    if 'bow' in extras:
        tops.append(g.hy - g.ry * 0.86 - g.rx * 0.26)
    return min(tops)


def hair_back(doc, rig, ch, g):
    """Hair drawn behind the face (inside the head layer)."""
    hc, ow = ch['hair'], g.ow
    extras = ch.get('extras', [])
    style = ch['style']
    out = []
    shapes = []
    vol = HAIR[style][0] if HAIR.get(style) else 0.1
    ecx, ecy, Rx, Ry = hair_ellipse(g, vol)
    if 'afro' in extras:
        R = g.rx * 1.08
        acx, acy = g.hx, g.hy - g.ry * 0.12
        for i in range(14):
            a = math.radians(i * 360 / 14)
            shapes.append(Ellipse(acx + R * math.cos(a) * 0.86, acy + R * math.sin(a) * 0.80, R * 0.34))
        shapes.append(Ellipse(acx, acy, R * 0.9, R * 0.84))
    if 'bob' in extras or 'long' in extras:
        yb = g.hy + (0.80 if 'bob' in extras else 0.95) * g.ry
        w = Rx * (1.02 if 'bob' in extras else 1.0)
        shapes.append(Path('M%s A%s %s 0 0 1 %s L%s Q%s %s L%s Q%s %s Z' % (
            pt((ecx - w, ecy)), f(w), f(Ry), pt((ecx + w, ecy)), pt((ecx + w, yb - 0.2 * g.ry)),
            pt((ecx + w, yb)), pt((ecx + w - 0.3 * g.rx, yb)), pt((ecx - w + 0.3 * g.rx, yb)),
            pt((ecx - w, yb)), pt((ecx - w, yb - 0.2 * g.ry)))))
    if 'ponytail' in extras:
        shapes.append(Ellipse(g.hx + g.rx * 1.02, g.hy + g.ry * 0.05, g.rx * 0.30, g.ry * 0.62, rot=-18))
        shapes.append(Ellipse(g.hx + g.rx * 1.16, g.hy + g.ry * 0.55, g.rx * 0.2, g.ry * 0.28, rot=-30))
    if 'pigtails' in extras:
        for s in (-1, 1):
            shapes.append(Ellipse(g.hx + s * g.rx * 1.12, g.hy + g.ry * 0.12, g.rx * 0.32, g.ry * 0.46, rot=s * 14))
    if 'bun' in extras:
        shapes.append(Ellipse(g.hx, g.hy - g.ry * 1.02, g.rx * 0.38, g.ry * 0.32))
    if 'puffs' in extras:
        for s in (-1, 1):
            shapes.append(Ellipse(g.hx + s * g.rx * 0.5, g.hy - g.ry * 0.92, g.rx * 0.24))
    if 'sidetufts' in extras:
        # fluffy white hair round the back of a bald head, peeking out above the ears
        for s in (-1, 1):
            for (u, v, r) in ((0.9, -0.28, 0.17), (0.98, -0.08, 0.16), (0.86, -0.46, 0.13)):
                shapes.append(Ellipse(g.hx + s * g.rx * u, g.hy + g.ry * v, g.rx * r))
    if shapes:
        out.append(sticker(shapes, hc, outline_of(hc), ow))
        if 'long' in extras:
            # long hair goes on behind the shoulders (body layer): no edge at the chin
            yb = g.hy + 0.95 * g.ry
            out.append('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (
                f(ecx - Rx + ow), f(yb - 0.2 * g.ry), f(2 * (Rx - ow)), f(0.2 * g.ry + ow * 1.6), hc))
        # a soft shine so that large hair masses are not flat
        if 'afro' in extras:
            out.append(ellipse(g.hx - g.rx * 0.5, g.hy - g.ry * 0.95, g.rx * 0.35, g.ry * 0.14, shade(hc, 1.35), 0.55, rot=-20))
        if 'bun' in extras:
            out.append(ellipse(g.hx - g.rx * 0.12, g.hy - g.ry * 1.15, g.rx * 0.16, g.ry * 0.07, shade(hc, 1.4), 0.6))
        if 'pigtails' in extras:
            for s in (-1, 1):
                out.append(ellipse(g.hx + s * g.rx * 1.12, g.hy - g.ry * 0.05, g.rx * 0.1, g.ry * 0.18,
                                   shade(hc, 1.35), 0.5, rot=s * 14))
    return '\n'.join(out)


def hair_long_behind_body(rig, ch, g):
    """The part of long hair that falls behind the shoulders (drawn first, in the body layers)."""
    if 'long' not in ch.get('extras', []):
        return ''
    hc = ch['hair']
    vol = HAIR[ch['style']][0]
    ecx, ecy, Rx, Ry = hair_ellipse(g, vol)
    yb = rig.shoulder_y + (rig.waist_y - rig.shoulder_y) * 0.85
    w = Rx * 1.0
    d = 'M%s L%s Q%s %s Q%s %s Q%s %s L%s Z' % (
        pt((ecx - w, g.hy)), pt((ecx - w - 4, yb - 22)), pt((ecx - w - 6, yb + 4)), pt((ecx - w * 0.55, yb - 4)),
        pt((ecx, yb + 8)), pt((ecx + w * 0.55, yb - 4)), pt((ecx + w + 6, yb + 4)), pt((ecx + w + 4, yb - 22)),
        pt((ecx + w, g.hy)))
    return sticker([Path(d)], hc, outline_of(hc), g.ow)


def hair_front(doc, rig, ch, g):
    hc, ow = ch['hair'], g.ow
    extras = ch.get('extras', [])
    style = ch['style']
    out = []
    shapes = []
    if HAIR.get(style):
        shapes.append(Path(cap_path(g, style)))
        vol = HAIR[style][0]
        ecx, ecy, Rx, Ry = hair_ellipse(g, vol)
        if 'spikes' in extras:
            for deg in (-160, -130, -100, -72, -44, -16):
                a = math.radians(deg)
                b0 = math.radians(deg - 15)
                b1 = math.radians(deg + 15)
                reach = 1.15 if ch.get('baby') else 1.25
                tip = (ecx + Rx * (reach + 0.03) * math.cos(a), ecy + Ry * reach * math.sin(a))
                p0 = (ecx + Rx * 0.92 * math.cos(b0), ecy + Ry * 0.92 * math.sin(b0))
                p1 = (ecx + Rx * 0.92 * math.cos(b1), ecy + Ry * 0.92 * math.sin(b1))
                shapes.append(Path('M%s Q%s %s L%s Z' % (pt(p0), pt(lerp(p0, tip, 0.6)), pt(tip), pt(p1))))
        if 'curls' in extras:
            for deg in range(-175, 0, 22):
                a = math.radians(deg)
                shapes.append(Ellipse(ecx + Rx * 0.93 * math.cos(a), ecy + Ry * 0.93 * math.sin(a), g.rx * 0.22))
            for u in (-0.55, -0.18, 0.2, 0.56):
                shapes.append(Ellipse(g.hx + u * g.rx, g.hy - 0.5 * g.ry, g.rx * 0.2))
    if shapes:
        out.append(sticker(shapes, hc, outline_of(hc), ow))
    if 'curl' in extras:
        # a baby's single curl on top
        top = (g.hx + g.rx * 0.05, g.hy - g.ry * 0.98)
        d = 'M%s C%s %s %s C%s %s %s' % (
            pt((top[0] - g.rx * 0.12, top[1] + g.ry * 0.1)), pt((top[0] - g.rx * 0.1, top[1] - g.ry * 0.25)),
            pt((top[0] + g.rx * 0.28, top[1] - g.ry * 0.28)), pt((top[0] + g.rx * 0.24, top[1] - g.ry * 0.06)),
            pt((top[0] + g.rx * 0.2, top[1] + g.ry * 0.06)), pt((top[0] + g.rx * 0.04, top[1] + g.ry * 0.0)),
            pt((top[0] + g.rx * 0.08, top[1] - g.ry * 0.1)))
        out.append(path(d, stroke=outline_of(hc), sw=g.rx * 0.16))
        out.append(path(d, stroke=hc, sw=g.rx * 0.16 - 2 * ow))
    # shine on the hair cap
    if HAIR.get(style) and style not in ('buzz', 'babyfringe'):
        vol = HAIR[style][0]
        ecx, ecy, Rx, Ry = hair_ellipse(g, vol)
        out.append(path('M%s Q%s %s' % (pt((ecx - Rx * 0.55, ecy - Ry * 0.62)), pt((ecx - Rx * 0.2, ecy - Ry * 0.9)),
                                        pt((ecx + Rx * 0.15, ecy - Ry * 0.88))),
                        stroke=shade(hc, 1.4), sw=g.rx * 0.07, opacity=0.7))
    if style == 'sidepart':
        out.append(path('M%s Q%s %s' % (pt(g.P(0.22, -0.64)), pt(g.P(0.3, -0.85)), pt(g.P(0.28, -1.05))),
                        stroke=outline_of(hc), sw=ow * 0.9, opacity=0.7))
    if 'pigtails' in extras:
        for s in (-1, 1):
            out.append(sticker([Ellipse(g.hx + s * g.rx * 0.9, g.hy - g.ry * 0.22, g.rx * 0.09, g.ry * 0.11)],
                               ch.get('accent', '#ff6fa3'), outline_of(ch.get('accent', '#ff6fa3')), ow * 0.8))
    if 'ponytail' in extras:
        acc = ch.get('accent', '#ff6fa3')
        out.append(sticker([Ellipse(g.hx + g.rx * 0.86, g.hy - g.ry * 0.38, g.rx * 0.1, g.ry * 0.12, rot=-20)],
                           acc, outline_of(acc), ow * 0.8))
    if 'bun' in extras:
        acc = ch.get('accent', '#8a6bd6')
        out.append(line([(g.hx - g.rx * 0.3, g.hy - g.ry * 0.84), (g.hx + g.rx * 0.3, g.hy - g.ry * 0.84)],
                        outline_of(acc), g.ry * 0.1 + 2 * ow))
        out.append(line([(g.hx - g.rx * 0.3, g.hy - g.ry * 0.84), (g.hx + g.rx * 0.3, g.hy - g.ry * 0.84)],
                        acc, g.ry * 0.1))
    if 'puffs' in extras:
        acc = ch.get('accent', '#ff6fa3')
        for s in (-1, 1):
            out.append(sticker([Ellipse(g.hx + s * g.rx * 0.42, g.hy - g.ry * 0.78, g.rx * 0.08)], acc,
                               outline_of(acc), ow * 0.8))
    if 'headband' in extras:
        acc = ch.get('accent', '#ff6fa3')
        vol = HAIR[style][0] if HAIR.get(style) else 0.08
        ecx, ecy, Rx, Ry = hair_ellipse(g, vol)
        d = 'M%s A%s %s 0 0 1 %s' % (pt((ecx - Rx * 0.96, ecy - Ry * 0.15)), f(Rx * 0.985), f(Ry * 0.985),
                                      pt((ecx + Rx * 0.96, ecy - Ry * 0.15)))
        out.append(path(d, stroke=outline_of(acc), sw=g.ry * 0.12 + 2 * ow))
        out.append(path(d, stroke=acc, sw=g.ry * 0.12))
    if 'bow' in extras:
        acc = ch.get('accent', '#ff6fa3')
        out.append(_bow(g.hx + g.rx * 0.52, g.hy - g.ry * 0.86, g.rx * 0.2, acc, ow))
    return '\n'.join(out)


# =====================================================================
# face
# =====================================================================

def face_base(doc, rig, ch, g):
    skin, ow = ch['skin'], g.ow
    ear_r = g.rx * (0.2 if ch.get('baby') else 0.17)
    shapes = [Ellipse(g.hx, g.hy, g.rx, g.ry)]
    for s in (-1, 1):
        shapes.append(Ellipse(g.hx + s * (g.rx - ear_r * 0.25), g.hy + g.ry * 0.14, ear_r, ear_r * 1.1))
    out = [sticker(shapes, skin, outline_of(skin), ow)]
    # inner ears
    for s in (-1, 1):
        ex = g.hx + s * (g.rx + ear_r * 0.3)
        out.append(path('M%s Q%s %s' % (pt((ex - s * ear_r * 0.1, g.hy + g.ry * 0.06)), pt((ex + s * ear_r * 0.35, g.hy + g.ry * 0.14)),
                                        pt((ex - s * ear_r * 0.05, g.hy + g.ry * 0.25))),
                        stroke=shade(skin, 0.8), sw=ow * 0.9))
    # a little forehead shine
    out.append(ellipse(g.hx - g.rx * 0.35, g.hy - g.ry * 0.5, g.rx * 0.22, g.ry * 0.12, shade(skin, 1.25), 0.55, rot=-20))
    return '\n'.join(out)


def face_details(doc, rig, ch, g):
    skin, ow = ch['skin'], g.ow
    out = []
    # cheeks
    blush = ch.get('blush', '#ff8a8a')
    cheek = doc.radial(blush, 0.55 if ch.get('baby') else 0.45)
    for s in (-1, 1):
        out.append(ellipse(g.hx + s * g.rx * 0.58, g.hy + g.ry * (g.eye_dy + 0.27), g.rx * 0.2, g.rx * 0.14, cheek))
    if ch.get('freckles'):
        for s in (-1, 1):
            for (du, dv) in ((-0.06, 0.0), (0.05, 0.03), (0.0, 0.07), (0.1, -0.04)):
                out.append(circle(g.hx + s * g.rx * (0.55 + du), g.hy + g.ry * (g.eye_dy + 0.22 + dv), g.rx * 0.025,
                                  shade(skin, 0.72), 0.8))
    # nose
    ny = g.hy + g.nose_dy * g.ry
    nw = g.rx * (0.07 if not ch.get('baby') else 0.06)
    out.append(path('M%s Q%s %s' % (pt((g.hx - nw, ny)), pt((g.hx, ny + nw * 1.1)), pt((g.hx + nw, ny))),
                    stroke=shade(skin, 0.7), sw=ow * 1.0))
    # eyes
    erx, ery = g.eye_size()
    eye_col = ch.get('eyes', '#4a3020')
    for i, (ex, ey) in enumerate(g.eyes()):
        s = -1 if i == 0 else 1
        out.append(ellipse(ex, ey, erx, ery, INK))
        out.append(ellipse(ex, ey + ery * 0.18, erx * 0.78, ery * 0.72, eye_col))
        out.append(ellipse(ex, ey + ery * 0.28, erx * 0.46, ery * 0.45, INK))
        out.append(circle(ex + erx * 0.32, ey - ery * 0.38, erx * 0.36, WHITE))
        out.append(circle(ex - erx * 0.35, ey + ery * 0.42, erx * 0.16, WHITE, 0.9))
        if ch.get('lashes'):
            ox = ex + s * erx * 0.7
            oy = ey - ery * 0.55
            for k in (0, 1):
                out.append(line([(ox - s * k * erx * 0.25, oy - k * ery * 0.12),
                                 (ox + s * erx * (0.45 - 0.2 * k), oy - ery * (0.35 + 0.15 * k))], INK, ow * 0.9))
        # brows
        by = ey - ery - g.ry * (0.12 if not ch.get('baby') else 0.1)
        bw = erx * 1.15
        brow = ch.get('brow', shade(ch['hair'], 0.8))
        thick = g.rx * (0.075 if ch.get('bushy') else 0.05)
        out.append(line([(ex - bw, by + bw * 0.18), (ex, by - bw * 0.12), (ex + bw, by + bw * 0.18)], brow, thick))
        if ch.get('wrinkles'):
            wx = ex + s * (erx + g.rx * 0.09)
            out.append(line([(wx, ey - ery * 0.15), (wx + s * g.rx * 0.08, ey - ery * 0.3)], shade(skin, 0.75), ow * 0.8))
            out.append(line([(wx, ey + ery * 0.2), (wx + s * g.rx * 0.08, ey + ery * 0.32)], shade(skin, 0.75), ow * 0.8))
    if ch.get('wrinkles'):
        fy = g.hy - g.ry * 0.42
        out.append(line([(g.hx - g.rx * 0.18, fy), (g.hx + g.rx * 0.18, fy)], shade(skin, 0.8), ow * 0.8, opacity=0.7))
    # facial hair
    fh = ch.get('facial_hair', shade(ch['hair'], 0.95))
    my = g.hy + g.mouth_dy * g.ry
    if ch.get('beard'):
        d = 'M%s Q%s %s Q%s %s Q%s %s Q%s %s Z' % (
            pt(g.P(-0.97, 0.12)), pt(g.P(-0.95, 1.02)), pt(g.P(0, 1.18)), pt(g.P(0.95, 1.02)), pt(g.P(0.97, 0.12)),
            pt(g.P(0.72, 0.62)), pt(g.P(0.0, 0.70)), pt(g.P(-0.72, 0.62)), pt(g.P(-0.97, 0.12)))
        out.append(sticker([Path(d)], fh, outline_of(fh), ow))
    if ch.get('moustache'):
        mw = g.rx * 0.26
        d = 'M%s Q%s %s Q%s %s Q%s %s Q%s %s Z' % (
            pt((g.hx, my - g.ry * 0.1)), pt((g.hx - mw * 0.6, my - g.ry * 0.2)), pt((g.hx - mw * 1.25, my - g.ry * 0.02)),
            pt((g.hx - mw * 0.6, my - g.ry * 0.04)), pt((g.hx, my - g.ry * 0.06)),
            pt((g.hx + mw * 0.6, my - g.ry * 0.04)), pt((g.hx + mw * 1.25, my - g.ry * 0.02)),
            pt((g.hx + mw * 0.6, my - g.ry * 0.2)), pt((g.hx, my - g.ry * 0.1)))
        out.append(sticker([Path(d)], fh, outline_of(fh), ow * 0.9))
    return '\n'.join(out)


def head_layer(doc, rig, ch):
    g = HeadGeo(rig, ch)
    return '\n'.join([hair_back(doc, rig, ch, g), face_base(doc, rig, ch, g),
                      face_details(doc, rig, ch, g), hair_front(doc, rig, ch, g)])


def eyes_closed_layer(doc, rig, ch):
    g = HeadGeo(rig, ch)
    erx, ery = g.eye_size()
    out = []
    for i, (ex, ey) in enumerate(g.eyes()):
        s = -1 if i == 0 else 1
        cover_rx = erx + g.ow * 1.6 + (erx * 0.6 if ch.get('lashes') else 0)
        out.append(ellipse(ex + (s * erx * 0.25 if ch.get('lashes') else 0), ey - (ery * 0.2 if ch.get('lashes') else 0),
                           cover_rx, ery * 1.28 + g.ow * 1.2, ch['skin']))
        y0 = ey + ery * 0.1
        out.append(path('M%s Q%s %s' % (pt((ex - erx * 1.1, y0)), pt((ex, y0 + ery * 0.95)), pt((ex + erx * 1.1, y0))),
                        stroke=INK, sw=g.rx * 0.055))
        if ch.get('lashes'):
            ox = ex + s * erx * 1.0
            out.append(line([(ox, y0 + ery * 0.1), (ox + s * erx * 0.45, y0 + ery * 0.35)], INK, g.ow * 0.9))
            out.append(line([(ex + s * erx * 0.55, y0 + ery * 0.55), (ex + s * erx * 0.8, y0 + ery * 0.95)], INK, g.ow * 0.9))
    return '\n'.join(out)


MOUTH_FRAMES = ('normal', 'open', 'wide', 'chew')


def mouth_layer(doc, rig, ch, frame):
    g = HeadGeo(rig, ch)
    mx, my = g.mouth()
    mw = g.mw * g.rx * 2
    lip = ch.get('lips', '#a3434f')
    ow = g.ow
    out = []
    if frame == 'normal':
        d = 'M%s Q%s %s Q%s %s Z' % (pt((mx - mw / 2, my - mw * 0.04)), pt((mx, my + mw * 0.62)),
                                     pt((mx + mw / 2, my - mw * 0.04)), pt((mx, my + mw * 0.16)), pt((mx - mw / 2, my - mw * 0.04)))
        out.append(sticker([Path(d)], lip, outline_of(lip), ow * 0.55))
        out.append(ellipse(mx, my + mw * 0.28, mw * 0.14, mw * 0.05, shade(lip, 1.35), 0.7))
    elif frame == 'open':
        out.append(sticker([Ellipse(mx, my + mw * 0.12, mw * 0.3, mw * 0.34)], MOUTH_IN, lip, ow * 0.8))
        out.append(ellipse(mx, my + mw * 0.32, mw * 0.19, mw * 0.11, TONGUE))
    elif frame == 'wide':
        d = 'M%s Q%s %s Q%s %s Q%s %s Q%s %s Z' % (
            pt((mx - mw * 0.52, my - mw * 0.06)), pt((mx, my - mw * 0.16)), pt((mx + mw * 0.52, my - mw * 0.06)),
            pt((mx + mw * 0.5, my + mw * 0.56)), pt((mx, my + mw * 0.62)), pt((mx - mw * 0.5, my + mw * 0.56)),
            pt((mx - mw * 0.52, my - mw * 0.06)), pt((mx - mw * 0.52, my - mw * 0.06)), pt((mx - mw * 0.52, my - mw * 0.06)))
        out.append(sticker([Path(d)], MOUTH_IN, lip, ow * 0.8))
        out.append(path('M%s Q%s %s L%s Q%s %s Z' % (
            pt((mx - mw * 0.4, my - mw * 0.05)), pt((mx, my - mw * 0.12)), pt((mx + mw * 0.4, my - mw * 0.05)),
            pt((mx + mw * 0.36, my + mw * 0.06)), pt((mx, my + mw * 0.02)), pt((mx - mw * 0.36, my + mw * 0.06))), fill=WHITE))
        out.append(ellipse(mx, my + mw * 0.42, mw * 0.26, mw * 0.13, TONGUE))
    elif frame == 'chew':
        # lips pressed together round a mouthful, cheeks puffed
        for s in (-1, 1):
            out.append(ellipse(mx + s * mw * 0.62, my + mw * 0.02, mw * 0.26, mw * 0.2, shade(ch['skin'], 1.12), 0.9))
        out.append(sticker([Ellipse(mx, my + mw * 0.16, mw * 0.2, mw * 0.15)], lip, outline_of(lip), ow * 0.6))
        out.append(path('M%s Q%s %s' % (pt((mx - mw * 0.12, my + mw * 0.16)), pt((mx, my + mw * 0.22)), pt((mx + mw * 0.12, my + mw * 0.16))),
                        stroke=outline_of(lip), sw=ow * 0.6))
    else:
        raise ValueError(frame)
    return '\n'.join(out)


# =====================================================================
# body
# =====================================================================

def torso_path(rig, e=0.0, bottom=None, dip=None, top_lift=0.0):
    cx = rig.cx
    sy = rig.shoulder_y
    bottom = rig.hip_y if bottom is None else bottom
    nk = rig.neck_half + 5 + e * 0.4
    Nl, Nr = (cx - nk, sy - 3 - e - top_lift), (cx + nk, sy - 3 - e - top_lift)
    S2l, S2r = (cx - rig.sh_half - e, sy + 20), (cx + rig.sh_half + e, sy + 20)
    Wl, Wr = (cx - rig.waist_half - e, rig.waist_y), (cx + rig.waist_half + e, rig.waist_y)
    b_half = rig.hip_half + e if bottom >= rig.hip_y - 4 else rig.waist_half + e + (bottom - rig.waist_y) * 0.1
    Hl, Hr = (cx - b_half, bottom), (cx + b_half, bottom)
    dip = (rig.neck_bottom - 4) if dip is None else dip
    d = 'M%s Q%s %s C%s %s %s C%s %s %s L%s C%s %s %s C%s %s %s Q%s %s Q%s %s Z' % (
        pt(Nl), pt((cx - rig.sh_half - e + 3, sy - e)), pt(S2l),
        pt((S2l[0] + 1, sy + 44)), pt((Wl[0], rig.waist_y - 18)), pt(Wl),
        pt((Wl[0], rig.waist_y + 16)), pt((Hl[0], bottom - 14)), pt(Hl),
        pt(Hr),
        pt((Hr[0], bottom - 14)), pt((Wr[0], rig.waist_y + 16)), pt(Wr),
        pt((Wr[0], rig.waist_y - 18)), pt((S2r[0] - 1, sy + 44)), pt(S2r),
        pt((cx + rig.sh_half + e - 3, sy - e)), pt(Nr),
        pt((cx, dip)), pt(Nl))
    return d


def body_shapes(rig, pose):
    """Skin shapes of a whole body in a pose: stand, sit, hold, sithold."""
    arms = 'hold' if pose in ('hold', 'sithold') else 'down'
    seated = pose in ('sit', 'sithold')
    shapes = []
    for s in (-1, 1):
        shapes.append(Stroke(rig.arm(s, arms), rig.arm_w))
    for s in (-1, 1):
        if seated:
            shapes.append(Stroke(rig.shin_sit(s), rig.leg_w - 2))
            k = rig.knee(s)
            shapes.append(Ellipse(k[0], k[1], rig.leg_w / 2 + 1, rig.leg_w / 2 + 3))
        else:
            shapes.append(Stroke(rig.leg_stand(s), rig.leg_w))
    if seated:
        shapes.append(Path(lap_path(rig, 0)))
    else:
        shapes.append(Path(hips_path(rig, 0)))
    shapes.append(Path(torso_path(rig)))
    nb = rig.neck_bottom
    shapes.append(Path('M%s L%s L%s L%s Z' % (pt((rig.cx - rig.neck_half, rig.head_cy)), pt((rig.cx + rig.neck_half, rig.head_cy)),
                                              pt((rig.cx + rig.neck_half + 2, nb)), pt((rig.cx - rig.neck_half - 2, nb)))))
    for s in (-1, 1):
        h = rig.hand(s, arms)
        shapes.append(Ellipse(h[0], h[1], rig.hand_r, rig.hand_r * 1.08))
    if arms == 'hold':
        h = rig.hand(1, 'hold')
        shapes.append(Ellipse(h[0] - rig.hand_r * 0.55, h[1] - rig.hand_r * 0.75, rig.hand_r * 0.42, rig.hand_r * 0.5, rot=-30))
    return shapes


def hips_path(rig, e):
    cx = rig.cx
    top = rig.waist_y + 4
    lw = rig.leg_x + rig.leg_w / 2 + e
    return 'M%s L%s L%s Q%s %s L%s L%s Q%s %s Z' % (
        pt((cx - rig.waist_half - e, top)), pt((cx + rig.waist_half + e, top)), pt((cx + rig.hip_half + e, rig.hip_y)),
        pt((cx + rig.hip_half + e, rig.crotch_y + 4)), pt((cx + lw, rig.crotch_y + 10)),
        pt((cx, rig.crotch_y + 2 + e)), pt((cx - lw, rig.crotch_y + 10)),
        pt((cx - rig.hip_half - e, rig.crotch_y + 4)), pt((cx - rig.hip_half - e, rig.hip_y)))


def lap_path(rig, e, bottom=None):
    """The seated lap seen from the front: hips down to the two knees."""
    cx = rig.cx
    top = rig.waist_y + 4
    kx = rig.knee_x + rig.leg_w / 2 + 2 + e
    bottom = rig.knee_y if bottom is None else bottom
    notch = bottom - rig.leg_w * 0.3
    return 'M%s L%s L%s Q%s %s Q%s %s L%s Q%s %s Q%s %s Z' % (
        pt((cx - rig.waist_half - e, top)), pt((cx + rig.waist_half + e, top)), pt((cx + rig.hip_half + e, rig.hip_y)),
        pt((cx + kx + 3, rig.hip_y + 6)), pt((cx + kx, bottom - 2)),
        pt((cx + kx * 0.6, bottom + rig.leg_w * 0.55)), pt((cx + 2, notch)),
        pt((cx - 2, notch)),
        pt((cx - kx * 0.6, bottom + rig.leg_w * 0.55)), pt((cx - kx, bottom - 2)),
        pt((cx - kx - 3, rig.hip_y + 6)), pt((cx - rig.hip_half - e, rig.hip_y)))


def shoes(rig, ch, seated):
    col = ch.get('shoes', '#5b6cff')
    out = []
    shapes = []
    for s in (-1, 1):
        x, y = rig.shoe(s, seated)
        if seated:
            shapes.append(Ellipse(x, y, rig.shoe_rx * 0.78, rig.shoe_ry * 1.05))
        else:
            shapes.append(Ellipse(x + s * 3, y, rig.shoe_rx, rig.shoe_ry))
    sock = ch.get('socks')
    if sock:
        for s in (-1, 1):
            if seated:
                x, y = rig.shin_sit(s)[1]
            else:
                x, y = rig.leg_stand(s)[1]
            out.append(line([(x, y - rig.leg_w * 0.45), (x, y + 2)], outline_of(sock), rig.leg_w + 2 * rig.ow - 2, cap='butt'))
            out.append(line([(x, y - rig.leg_w * 0.45), (x, y + 2)], sock, rig.leg_w - 2, cap='butt'))
    out.append(sticker(shapes, col, outline_of(col), rig.ow))
    for s in (-1, 1):
        x, y = rig.shoe(s, seated)
        if not seated:
            x += s * 3
            out.append(path('M%s Q%s %s' % (pt((x - rig.shoe_rx * 0.8, y + rig.shoe_ry * 0.35)), pt((x, y + rig.shoe_ry * 0.75)),
                                            pt((x + rig.shoe_rx * 0.8, y + rig.shoe_ry * 0.35))),
                            stroke=shade(col, 0.7), sw=rig.ow))
        out.append(ellipse(x - rig.shoe_rx * 0.3, y - rig.shoe_ry * 0.35, rig.shoe_rx * 0.28, rig.shoe_ry * 0.22,
                           shade(col, 1.45), 0.8))
    return '\n'.join(out)


def body_layer(doc, rig, ch, pose):
    g = HeadGeo(rig, ch)
    skin = ch['skin']
    seated = pose in ('sit', 'sithold')
    out = [hair_long_behind_body(rig, ch, g)]
    out.append(sticker(body_shapes(rig, pose), skin, outline_of(skin), rig.ow))
    # shadow under the chin
    out.append(ellipse(rig.cx, g.hy + g.ry * 0.98, rig.neck_half * 1.1, rig.neck_half * 0.55, shade(skin, 0.82), 0.8))
    # knuckle lines on the holding fist
    if pose in ('hold', 'sithold'):
        h = rig.hand(1, 'hold')
        r = rig.hand_r
        out.append(path('M%s Q%s %s' % (pt((h[0] - r * 0.2, h[1] + r * 0.1)), pt((h[0] + r * 0.35, h[1] + r * 0.3)),
                                        pt((h[0] + r * 0.55, h[1] - r * 0.25))), stroke=shade(skin, 0.72), sw=rig.ow * 0.8))
    out.append(shoes(rig, ch, seated))
    return '\n'.join(o for o in out if o)


# =====================================================================
# garments
# =====================================================================

def garment_paint(doc, gar):
    return doc.pattern(gar.get('pattern'), gar['color'], gar.get('accent', '#ffffff'),
                       size=gar.get('psize', 26), angle=gar.get('pangle', 0))


def sleeve_shapes(rig, gar, arms, ext=9):
    kind = gar.get('sleeve', 'short')
    shapes = []
    for s in (-1, 1):
        pts = rig.arm(s, arms)
        if kind == 'long':
            shapes.append(Stroke(poly_portion(pts, 0.0, 0.96), rig.arm_w + ext))
        elif kind == 'short':
            shapes.append(Stroke(poly_portion(pts, 0.0, 0.4), rig.arm_w + ext + 2))
        elif kind == 'puff':
            p = poly_portion(pts, 0.0, 0.3)
            shapes.append(Stroke(p, rig.arm_w + ext + 2))
            shapes.append(Ellipse(pts[0][0] + s * 2, pts[0][1] + 3, rig.arm_w * 0.85, rig.arm_w * 0.8))
        elif kind == 'cap':
            shapes.append(Ellipse(pts[0][0] + s * 1, pts[0][1] - 1, rig.arm_w * 0.7, rig.arm_w * 0.62))
        elif kind == 'none':
            pass
    return shapes


def sleeve_details(rig, gar, arms):
    kind = gar.get('sleeve', 'short')
    out = []
    band = gar.get('cuff', shade(gar['color'], 0.85))
    for s in (-1, 1):
        pts = rig.arm(s, arms)
        if kind == 'long':
            c = poly_portion(pts, 0.86, 0.96)
            out.append(line(c, outline_of(band), rig.arm_w + 9 + 2 * rig.ow, cap='butt'))
            out.append(line(c, band, rig.arm_w + 9, cap='butt'))
        elif kind == 'short' and gar.get('cuff'):
            c = poly_portion(pts, 0.33, 0.4)
            out.append(line(c, band, rig.arm_w + 11, cap='butt'))
    return '\n'.join(out)


def _chest(rig):
    return (rig.cx, rig.shoulder_y + (rig.hip_y - rig.shoulder_y) * 0.42)


def print_motif(rig, gar, at=None, scale=1.0):
    m = gar.get('motif')
    if not m:
        return ''
    cx, cy = at or _chest(rig)
    r = rig.sh_half * 0.42 * scale
    col = gar.get('motif_color', '#ffd23f')
    ow = rig.ow * 0.8
    if m == 'star':
        return sticker([Path(star_path(cx, cy, r, r * 0.48))], col, outline_of(col), ow)
    if m == 'heart':
        return sticker([Path(heart_path(cx, cy, r * 0.8))], col, outline_of(col), ow)
    if m == 'flower':
        return flower(cx, cy, r, col, '#ffe36e')
    if m == 'sun':
        out = [circle(cx, cy, r * 0.55, col, stroke=outline_of(col), sw=ow)]
        for i in range(8):
            a = math.radians(i * 45)
            out.append(line([(cx + r * 0.72 * math.cos(a), cy + r * 0.72 * math.sin(a)),
                             (cx + r * 0.98 * math.cos(a), cy + r * 0.98 * math.sin(a))], col, r * 0.16))
        return '\n'.join(out)
    if m == 'stripe':
        # a chest band
        y0, y1 = cy - r * 0.35, cy + r * 0.35
        return path('M%s L%s L%s L%s Z' % (pt((rig.cx - rig.sh_half - 6, y0)), pt((rig.cx + rig.sh_half + 6, y0)),
                                           pt((rig.cx + rig.waist_half + 8, y1)), pt((rig.cx - rig.waist_half - 8, y1))),
                    fill=col)
    if m == 'rocket':
        body = Path('M%s Q%s %s Q%s %s L%s L%s Q%s %s Z' % (
            pt((cx, cy - r)), pt((cx + r * 0.55, cy - r * 0.3)), pt((cx + r * 0.4, cy + r * 0.5)),
            pt((cx, cy + r * 0.6)), pt((cx - r * 0.4, cy + r * 0.5)), pt((cx - r * 0.4, cy + r * 0.5)),
            pt((cx - r * 0.4, cy + r * 0.5)), pt((cx - r * 0.55, cy - r * 0.3)), pt((cx, cy - r))))
        out = [sticker([body], col, outline_of(col), ow),
               circle(cx, cy - r * 0.2, r * 0.2, '#7fd6ff', stroke=outline_of(col), sw=ow),
               path('M%s L%s L%s Z' % (pt((cx - r * 0.2, cy + r * 0.6)), pt((cx, cy + r * 1.05)), pt((cx + r * 0.2, cy + r * 0.6))),
                    fill='#ff8c2b')]
        return '\n'.join(out)
    if m == 'dino':
        c = col
        body = [Ellipse(cx, cy + r * 0.15, r * 0.7, r * 0.45), Ellipse(cx + r * 0.6, cy - r * 0.35, r * 0.28, r * 0.24),
                Stroke([(cx + r * 0.3, cy), (cx + r * 0.55, cy - r * 0.3)], r * 0.3),
                Stroke([(cx - r * 0.5, cy + r * 0.2), (cx - r * 1.0, cy + r * 0.35)], r * 0.22),
                Stroke([(cx - r * 0.3, cy + r * 0.45), (cx - r * 0.3, cy + r * 0.75)], r * 0.2),
                Stroke([(cx + r * 0.25, cy + r * 0.45), (cx + r * 0.25, cy + r * 0.75)], r * 0.2)]
        return '\n'.join([sticker(body, c, outline_of(c), ow), circle(cx + r * 0.68, cy - r * 0.4, r * 0.06, INK)])
    raise ValueError(m)


def shirt_shapes(rig, gar, arms):
    bottom = rig.hip_y + (4 if gar.get('length', 'hip') == 'hip' else -10)
    dip = rig.neck_bottom + (18 if gar.get('neck') == 'v' else 0)
    return sleeve_shapes(rig, gar, arms) + [Path(torso_path(rig, 3.5, bottom=bottom, dip=dip))]


def shirt_details(doc, rig, gar, arms):
    out = []
    cx = rig.cx
    col = gar['color']
    ow = rig.ow
    neck = gar.get('neck', 'crew')
    dip = rig.neck_bottom + (18 if neck == 'v' else 0)
    nk = rig.neck_half + 5 + 3.5 * 0.4
    band = gar.get('collar_color', shade(col, 0.86))
    if neck in ('crew', 'v'):
        d = 'M%s Q%s %s' % (pt((cx - nk, rig.shoulder_y - 6.5)), pt((cx, dip)), pt((cx + nk, rig.shoulder_y - 6.5)))
        out.append(path(d, stroke=band, sw=rig.ow * 2.2))
    if neck == 'collar':
        cc = gar.get('collar_color', '#ffffff')
        for s in (-1, 1):
            flap = Path('M%s L%s L%s Z' % (pt((cx + s * (nk + 3), rig.shoulder_y - 7)), pt((cx + s * 3, rig.neck_bottom + 4)),
                                           pt((cx + s * (nk + 8), rig.neck_bottom + 10))))
            out.append(sticker([flap], cc, outline_of(cc), ow * 0.8))
    if neck == 'round_collar':
        cc = gar.get('collar_color', '#ffffff')
        for s in (-1, 1):
            out.append(sticker([Ellipse(cx + s * nk * 0.6, rig.neck_bottom - 1, nk * 0.72, nk * 0.5, rot=s * 12)],
                               cc, outline_of(cc), ow * 0.8))
    if neck == 'hood':
        hc = shade(col, 0.88)
        out.append(path('M%s Q%s %s Q%s %s' % (pt((cx - nk - 10, rig.shoulder_y - 2)), pt((cx, rig.neck_bottom + 22)),
                                               pt((cx, rig.neck_bottom + 22)), pt((cx, rig.neck_bottom + 22)),
                                               pt((cx + nk + 10, rig.shoulder_y - 2))), stroke=outline_of(col), sw=ow))
        out.append(path('M%s Q%s %s' % (pt((cx - nk - 10, rig.shoulder_y - 4)), pt((cx, rig.neck_bottom + 24)),
                                        pt((cx + nk + 10, rig.shoulder_y - 4))), stroke=hc, sw=ow * 3, opacity=0.9))
        for s in (-1, 1):
            out.append(line([(cx + s * 7, rig.neck_bottom + 14), (cx + s * 9, rig.neck_bottom + 40)], '#ffffff', ow * 1.1))
            out.append(circle(cx + s * 9, rig.neck_bottom + 42, ow * 1.2, '#ffffff'))
    if gar.get('buttons'):
        top = rig.neck_bottom + (6 if neck != 'v' else 22)
        bot = rig.hip_y - 6
        out.append(line([(cx, top), (cx, bot + 8)], outline_of(col), ow * 0.8, opacity=0.6))
        n = 4
        for i in range(n):
            y = top + 8 + (bot - top - 8) * i / (n - 1)
            out.append(circle(cx + 5, y, rig.ow * 1.3, gar.get('button_color', '#ffffff'), stroke=outline_of(col), sw=ow * 0.5))
    if gar.get('pocket'):
        px, py = cx - rig.sh_half * 0.5, rig.shoulder_y + (rig.waist_y - rig.shoulder_y) * 0.45
        w, h = rig.sh_half * 0.36, rig.sh_half * 0.34
        out.append(path('M%s L%s L%s Q%s %s L%s Q%s %s Z' % (
            pt((px - w / 2, py)), pt((px + w / 2, py)), pt((px + w / 2, py + h * 0.7)), pt((px + w / 2, py + h)),
            pt((px + w * 0.2, py + h)), pt((px - w * 0.2, py + h)), pt((px - w / 2, py + h)), pt((px - w / 2, py + h * 0.7))),
            fill=shade(col, 0.92), stroke=outline_of(col), sw=ow * 0.7))
    if gar.get('hem'):
        bottom = rig.hip_y + 4
        out.append(line([(cx - rig.hip_half - 1, bottom - 6), (cx + rig.hip_half + 1, bottom - 6)],
                        gar.get('hem'), 9, cap='butt'))
    out.append(print_motif(rig, gar))
    out.append(sleeve_details(rig, gar, arms))
    # soft folds under the arms
    for s in (-1, 1):
        x = cx + s * (rig.waist_half - 4)
        out.append(path('M%s Q%s %s' % (pt((x, rig.shoulder_y + 34)), pt((x - s * 6, rig.waist_y - 8)), pt((x, rig.waist_y + 6))),
                        stroke=outline_of(col), sw=ow * 0.7, opacity=0.35))
    return '\n'.join(o for o in out if o)


def shirt_layer(doc, rig, gar, pose):
    arms = 'hold' if pose == 'hold' else 'down'
    paint = garment_paint(doc, gar)
    return '\n'.join([sticker(shirt_shapes(rig, gar, arms), paint, outline_of(gar['color']), rig.ow),
                      shirt_details(doc, rig, gar, arms)])


def pants_shapes(rig, gar, seated):
    kind = gar.get('kind', 'long')
    cx = rig.cx
    shapes = []
    if kind == 'skirt':
        top = rig.waist_y - 2
        if seated:
            hem = rig.knee_y + rig.leg_w * 0.2
            hw = rig.knee_x + rig.leg_w / 2 + 14
        else:
            hem = rig.hip_y + (rig.ankle_y - rig.hip_y) * 0.42
            hw = rig.hip_half + 22
        shapes.append(Path('M%s L%s L%s Q%s %s Q%s %s Z' % (
            pt((cx - rig.waist_half - 3, top)), pt((cx + rig.waist_half + 3, top)), pt((cx + hw, hem)),
            pt((cx + hw * 0.5, hem + 8)), pt((cx, hem + 4)), pt((cx - hw * 0.5, hem + 8)), pt((cx - hw, hem)))))
        return shapes
    lw = rig.leg_w + (4 if kind == 'leggings' else 8)
    if seated:
        if kind in ('long', 'leggings'):
            for s in (-1, 1):
                a, b = rig.shin_sit(s)
                shapes.append(Stroke([a, (b[0], b[1] - 3)], lw - 2))
                k = rig.knee(s)
                shapes.append(Ellipse(k[0], k[1], lw / 2 + 1, lw / 2 + 3))
            shapes.append(Path(lap_path(rig, 3)))
        else:  # shorts end above the knee
            shapes.append(Path(lap_path(rig, 4, bottom=rig.knee_y - rig.leg_w * 0.25)))
            for s in (-1, 1):
                k = rig.knee(s)
                shapes.append(Ellipse(k[0], k[1] - rig.leg_w * 0.32, lw / 2 + 2, rig.leg_w * 0.3))
    else:
        for s in (-1, 1):
            a, b = rig.leg_stand(s)
            if kind in ('long', 'leggings'):
                shapes.append(Stroke([a, (b[0], b[1] - 3)], lw))
            else:
                end = lerp(a, b, 0.36)
                shapes.append(Stroke([a, (end[0] + s * 3, end[1])], lw + 6))
        shapes.append(Path(hips_path(rig, 3.5)))
    return shapes


def pants_top(rig):
    return rig.waist_y - 2


def pants_layer(doc, rig, gar, pose):
    seated = pose == 'sit'
    paint = garment_paint(doc, gar)
    col = gar['color']
    cx = rig.cx
    ow = rig.ow
    shapes = pants_shapes(rig, gar, seated)
    top = pants_top(rig)
    if gar.get('kind') != 'skirt':
        # the waist part that tucks under the shirt
        shapes.append(Path('M%s L%s L%s L%s Z' % (pt((cx - rig.waist_half - 3, top)), pt((cx + rig.waist_half + 3, top)),
                                                  pt((cx + rig.hip_half + 3, rig.hip_y)), pt((cx - rig.hip_half - 3, rig.hip_y)))))
    out = [sticker(shapes, paint, outline_of(col), ow)]
    kind = gar.get('kind', 'long')
    if seated:
        # the tops of the thighs catch the light; the knees bend
        for s in (-1, 1):
            k = rig.knee(s)
            out.append(ellipse(cx + s * rig.knee_x * 0.95, rig.hip_y + (rig.knee_y - rig.hip_y) * 0.35,
                               rig.leg_w * 0.42, (rig.knee_y - rig.hip_y) * 0.3, '#ffffff', 0.22))
            if kind in ('long', 'leggings'):
                out.append(path('M%s Q%s %s' % (pt((k[0] - rig.leg_w * 0.4, k[1] + rig.leg_w * 0.28)), pt((k[0], k[1] + rig.leg_w * 0.5)),
                                                pt((k[0] + rig.leg_w * 0.4, k[1] + rig.leg_w * 0.28))),
                                stroke=outline_of(col), sw=ow * 0.8, opacity=0.55))
    if kind != 'skirt':
        # centre seam, showing two legs
        if seated:
            out.append(line([(cx, rig.hip_y - 4), (cx, rig.knee_y + 2)], outline_of(col), ow * 0.8, opacity=0.8))
        else:
            out.append(line([(cx, rig.hip_y - 10), (cx, rig.crotch_y)], outline_of(col), ow * 0.8, opacity=0.8))
        if kind in ('long', 'shorts') and gar.get('pockets', True):
            for s in (-1, 1):
                out.append(path('M%s Q%s %s' % (pt((cx + s * (rig.hip_half - 16), rig.hip_y - 14)),
                                                pt((cx + s * (rig.hip_half - 12), rig.hip_y - 2)),
                                                pt((cx + s * (rig.hip_half + 2), rig.hip_y - 2))),
                                stroke=outline_of(col), sw=ow * 0.7, opacity=0.6))
        if gar.get('cuffs') and kind == 'long':
            for s in (-1, 1):
                if seated:
                    a, b = rig.shin_sit(s)
                else:
                    a, b = rig.leg_stand(s)
                c0 = (b[0], b[1] - 14)
                out.append(line([c0, (b[0], b[1] - 4)], shade(col, 0.8), rig.leg_w + 8, cap='butt'))
        if gar.get('stitch'):
            for s in (-1, 1):
                if not seated:
                    a, b = rig.leg_stand(s)
                    out.append(line([(a[0] + s * (rig.leg_w / 2 - 1), rig.crotch_y + 10), (b[0] + s * (rig.leg_w / 2 - 1), b[1] - 8)],
                                    gar['stitch'], ow * 0.6, opacity=0.8))
    else:
        # pleats
        hem = (rig.knee_y + rig.leg_w * 0.2) if seated else rig.hip_y + (rig.ankle_y - rig.hip_y) * 0.42
        for u in (-0.5, 0.0, 0.5):
            out.append(line([(cx + u * rig.waist_half * 0.8, top + 18), (cx + u * (rig.hip_half + 8), hem - 2)],
                            outline_of(col), ow * 0.7, opacity=0.45))
    if gar.get('belt'):
        out.append(line([(cx - rig.waist_half - 2, top + 7), (cx + rig.waist_half + 2, top + 7)], gar['belt'], 8, cap='butt'))
    return '\n'.join(o for o in out if o)


def dress_skirt(rig, gar, seated):
    cx = rig.cx
    top = rig.waist_y + 2
    long_ = gar.get('length') == 'long'
    if seated:
        if long_:
            hem = rig.sit_ankle_y - 6
            hw = rig.knee_x + rig.leg_w / 2 + 26
        else:
            hem = rig.knee_y + rig.leg_w * 0.3
            hw = rig.knee_x + rig.leg_w / 2 + 20
    else:
        if long_:
            hem = rig.ankle_y - 6
            hw = rig.hip_half + 46
        else:
            hem = rig.hip_y + (rig.ankle_y - rig.hip_y) * 0.45
            hw = rig.hip_half + 28
    n = 5 if gar.get('scallop', True) else 1
    if seated and not long_:
        n = 2   # the hem drapes over the two knees
    d = 'M%s L%s Q%s %s' % (pt((cx - rig.waist_half - 4, top)), pt((cx + rig.waist_half + 4, top)),
                            pt((cx + hw * 0.92, hem - (hem - top) * 0.45)), pt((cx + hw, hem)))
    for i in range(n):
        x0 = cx + hw - 2 * hw * i / n
        x1 = cx + hw - 2 * hw * (i + 1) / n
        d += ' Q%s %s' % (pt(((x0 + x1) / 2, hem + (rig.leg_w * 0.6 if n == 2 else 10 if n > 1 else 6))), pt((x1, hem)))
    d += ' Q%s %s Z' % (pt((cx - hw * 0.92, hem - (hem - top) * 0.45)), pt((cx - rig.waist_half - 4, top)))
    return d, hem, hw


def dress_layer(doc, rig, gar, pose):
    arms = 'hold' if pose in ('standhold', 'sithold') else 'down'
    seated = pose in ('sit', 'sithold')
    paint = garment_paint(doc, gar)
    col = gar['color']
    ow = rig.ow
    cx = rig.cx
    skirt_d, hem, hw = dress_skirt(rig, gar, seated)
    shapes = sleeve_shapes(rig, gar, arms)
    dip = rig.neck_bottom + (14 if gar.get('neck') == 'v' else 2)
    shapes.append(Path(torso_path(rig, 3, bottom=rig.waist_y + 8, dip=dip)))
    shapes.append(Path(skirt_d))
    out = [sticker(shapes, paint, outline_of(col), ow)]
    if gar.get('layer'):
        # a second, lighter skirt layer (tutu)
        lc = gar['layer']
        d2, _, _ = dress_skirt(rig, dict(gar, length='short'), seated)
        sc = 0.8
        tr = 'translate(%s %s) scale(1 %s)' % (0, f((rig.waist_y + 2) * (1 - sc)), f(sc))
        out.append(group(sticker([Path(d2)], lc, outline_of(lc), ow / sc), transform=tr, opacity=0.92))
    # folds in the skirt
    top = rig.waist_y + 10
    for u in (-0.55, -0.18, 0.18, 0.55):
        out.append(line([(cx + u * rig.waist_half, top + 8), (cx + u * hw * 0.95, hem - 6)],
                        outline_of(col), ow * 0.7, opacity=0.35))
    sash = gar.get('sash')
    if sash:
        out.append(line([(cx - rig.waist_half - 3, rig.waist_y + 4), (cx + rig.waist_half + 3, rig.waist_y + 4)],
                        outline_of(sash), 12 + 2 * ow * 0.8, cap='butt'))
        out.append(line([(cx - rig.waist_half - 3, rig.waist_y + 4), (cx + rig.waist_half + 3, rig.waist_y + 4)],
                        sash, 12, cap='butt'))
        out.append(_bow(cx - rig.waist_half * 0.45, rig.waist_y + 4, rig.waist_half * 0.2, sash, ow * 0.8))
    neck = gar.get('neck', 'round')
    nk = rig.neck_half + 5 + 1.2
    if neck == 'round_collar':
        cc = gar.get('collar_color', '#ffffff')
        for s in (-1, 1):
            out.append(sticker([Ellipse(cx + s * nk * 0.6, rig.neck_bottom, nk * 0.72, nk * 0.5, rot=s * 12)],
                               cc, outline_of(cc), ow * 0.8))
    else:
        d = 'M%s Q%s %s' % (pt((cx - nk, rig.shoulder_y - 6)), pt((cx, dip)), pt((cx + nk, rig.shoulder_y - 6)))
        out.append(path(d, stroke=gar.get('collar_color', shade(col, 0.85)), sw=ow * 2))
    if gar.get('straps'):
        # a sundress: show shoulder straps over a sleeveless top
        for s in (-1, 1):
            out.append(line([(cx + s * (nk + 2), rig.shoulder_y - 4), (cx + s * (nk + 6), rig.shoulder_y + 16)],
                            shade(col, 0.8), 7))
    if gar.get('bib'):
        # a pinafore worn over a blouse
        bc = gar['bib']
        bib = Path('M%s L%s L%s L%s Z' % (pt((cx - rig.waist_half * 0.7, rig.shoulder_y + 24)), pt((cx + rig.waist_half * 0.7, rig.shoulder_y + 24)),
                                          pt((cx + rig.waist_half + 4, rig.waist_y + 8)), pt((cx - rig.waist_half - 4, rig.waist_y + 8))))
        out.append(sticker([bib], bc, outline_of(bc), ow))
        for s in (-1, 1):
            out.append(line([(cx + s * rig.waist_half * 0.6, rig.shoulder_y + 26), (cx + s * (nk + 10), rig.shoulder_y - 2)], bc, 8))
            out.append(circle(cx + s * rig.waist_half * 0.55, rig.shoulder_y + 30, ow * 1.4, '#ffd23f', stroke=outline_of(bc), sw=ow * 0.6))
    out.append(print_motif(rig, gar, scale=0.8))
    out.append(sleeve_details(rig, gar, arms))
    return '\n'.join(o for o in out if o)


def outfit_layer(doc, rig, outfit, pose):
    """A one-piece outfit picture: trousers and top drawn together, or a dress."""
    if outfit['type'] == 'dress':
        return dress_layer(doc, rig, outfit['dress'], pose)
    seated = pose == 'sit'
    out = [pants_layer(doc, rig, outfit['pants'], 'sit' if seated else 'stand')]
    if outfit.get('socks'):
        sc = outfit['socks']
        for s in (-1, 1):
            a, b = rig.shin_sit(s) if seated else rig.leg_stand(s)
            top = lerp(a, b, 0.3 if seated else 0.62)
            out.append(line([top, (b[0], b[1] + 2)], outline_of(sc), rig.leg_w + 2 * rig.ow, cap='butt'))
            out.append(line([top, (b[0], b[1] + 2)], sc, rig.leg_w, cap='butt'))
            out.append(line([top, (top[0], top[1] + 6)], outfit.get('sock_band', '#ffffff'), rig.leg_w, cap='butt'))
    out.append(shirt_layer(doc, rig, outfit['shirt'], 'wear'))
    if outfit.get('dungaree'):
        dc = outfit['dungaree']
        cx = rig.cx
        bib = Path('M%s L%s L%s L%s Z' % (pt((cx - rig.waist_half * 0.62, rig.shoulder_y + 30)),
                                          pt((cx + rig.waist_half * 0.62, rig.shoulder_y + 30)),
                                          pt((cx + rig.waist_half + 4, rig.hip_y - 4)), pt((cx - rig.waist_half - 4, rig.hip_y - 4))))
        out.append(sticker([bib], dc, outline_of(dc), rig.ow))
        for s in (-1, 1):
            out.append(line([(cx + s * rig.waist_half * 0.55, rig.shoulder_y + 32), (cx + s * (rig.neck_half + 14), rig.shoulder_y - 4)],
                            outline_of(dc), 9 + 2 * rig.ow))
            out.append(line([(cx + s * rig.waist_half * 0.55, rig.shoulder_y + 32), (cx + s * (rig.neck_half + 14), rig.shoulder_y - 4)],
                            dc, 9))
            out.append(circle(cx + s * rig.waist_half * 0.5, rig.shoulder_y + 36, rig.ow * 1.6, '#ffd23f',
                              stroke=outline_of(dc), sw=rig.ow * 0.6))
        px, py = cx, rig.shoulder_y + (rig.hip_y - rig.shoulder_y) * 0.55
        out.append(path('M%s L%s L%s Q%s %s Z' % (pt((px - 12, py - 8)), pt((px + 12, py - 8)), pt((px + 12, py + 8)),
                                                  pt((px, py + 16)), pt((px - 12, py + 8))),
                        fill=shade(dc, 0.9), stroke=outline_of(dc), sw=rig.ow * 0.7))
    return '\n'.join(out)
