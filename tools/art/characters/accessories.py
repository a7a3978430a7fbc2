"""Glasses, hats and masks.

One picture per accessory serves both as the loose item and as the worn picture: a face
shows the very picture of the accessory it was given, and drops that picture again when
it takes the accessory off. Every accessory of a kind has the same canvas, drawn for a
reference face whose eyes are REF_EYE apart from the middle, so one rectangle per
character (see the layout table) fits them all.
"""

import math

from svgkit import (Doc, Path, Ellipse, Stroke, sticker, line, circle, ellipse, path, shade, outline_of, f, pt,
                    star_path, heart_path, flower)

REF_EYE = 30.0          # eye offset from the face middle that the canvases are drawn for
REF_RX = 74.0           # head half-width that the hats are drawn for

GLASSES_SIZE = (200, 90)
GLASSES_EYES = (100, 45)        # centre between the eyes on the canvas
MASK_SIZE = (220, 120)
MASK_EYES = (110, 64)
HAT_SIZE = (240, 200)
HAT_ANCHOR = (120, 150)         # the point of the hat that sits on the head's hat point

OW = 3.2


# ------------------------------------------------------------------ glasses

def _lens(kind, cx, cy, s):
    if kind == 'round':
        return 'M%s A23 23 0 1 0 %s A23 23 0 1 0 %s Z' % (pt((cx - 23, cy)), pt((cx + 23, cy)), pt((cx - 23, cy)))
    if kind == 'heart':
        return heart_path(cx, cy + 2, 22)
    if kind == 'star':
        return star_path(cx, cy + 2, 30, 16)
    if kind == 'square':
        x0, y0, x1, y1, r = cx - 25, cy - 19, cx + 25, cy + 19, 9
        return ('M%s L%s Q%s %s L%s Q%s %s L%s Q%s %s L%s Q%s %s Z' % (
            pt((x0 + r, y0)), pt((x1 - r, y0)), pt((x1, y0)), pt((x1, y0 + r)), pt((x1, y1 - r)), pt((x1, y1)),
            pt((x1 - r, y1)), pt((x0 + r, y1)), pt((x0, y1)), pt((x0, y1 - r)), pt((x0, y0 + r)), pt((x0, y0)),
            pt((x0 + r, y0))))
    if kind == 'aviator':
        o = s  # outer side: -1 left lens, +1 right lens
        return 'M%s Q%s %s Q%s %s Q%s %s Q%s %s Z' % (
            pt((cx - 24 * o, cy - 16)), pt((cx, cy - 22)), pt((cx + 25 * o, cy - 15)),
            pt((cx + 26 * o, cy + 14)), pt((cx + 6 * o, cy + 22)),
            pt((cx - 22 * o, cy + 22)), pt((cx - 25 * o, cy + 2)),
            pt((cx - 27 * o, cy - 10)), pt((cx - 24 * o, cy - 16)))
    if kind == 'cateye':
        o = s
        return 'M%s Q%s %s Q%s %s Q%s %s Q%s %s Z' % (
            pt((cx - 22 * o, cy - 12)), pt((cx + 6 * o, cy - 20)), pt((cx + 34 * o, cy - 24)),
            pt((cx + 26 * o, cy + 18)), pt((cx, cy + 19)),
            pt((cx - 24 * o, cy + 18)), pt((cx - 24 * o, cy + 2)),
            pt((cx - 25 * o, cy - 8)), pt((cx - 22 * o, cy - 12)))
    raise ValueError(kind)


GLASSES = [
    # name, lens shape, frame colour, lens colour, lens opacity
    ('GLasses1', 'round', '#2b2b3a', '#dff4ff', 0.35),
    ('GLasses2', 'round', '#ee3b3b', '#dff4ff', 0.35),
    ('GLasses3', 'heart', '#ff4f9a', '#ff8cc0', 0.75),
    ('GLasses4', 'star', '#ffc21a', '#ff9a3c', 0.6),
    ('GLasses5', 'square', '#2f7de1', '#dff4ff', 0.35),
    ('GLasses6', 'aviator', '#d9a521', '#3a3f58', 0.85),
    ('GLasses7', 'cateye', '#9b4fe0', '#f0e4ff', 0.4),
    ('GLasses8', 'square', '#ff7a1a', '#2d2f45', 0.85),
]


def glasses_svg(entry):
    name, kind, frame, lens, alpha = entry
    W, H = GLASSES_SIZE
    cx, cy = GLASSES_EYES
    d = Doc(W, H)
    lenses = [_lens(kind, cx - REF_EYE, cy, -1), _lens(kind, cx + REF_EYE, cy, 1)]
    dark = outline_of(frame)
    # temples (arms) first, behind the frame
    for s in (-1, 1):
        x0 = cx + s * (REF_EYE + 22)
        arm = [(x0, cy - 6), (cx + s * REF_EYE * 2.45, cy - 9)]
        d.add(line(arm, dark, 8 + 2 * OW), line(arm, frame, 8))
    bridge = 'M%s Q%s %s' % (pt((cx - 12, cy - 4)), pt((cx, cy - 14)), pt((cx + 12, cy - 4)))
    d.add(path(bridge, stroke=dark, sw=7 + 2 * OW), path(bridge, stroke=frame, sw=7))
    for L in lenses:
        d.add(path(L, fill='none', stroke=dark, sw=8 + 2 * OW))
    for L in lenses:
        d.add(path(L, fill=lens, opacity=alpha))
        d.add(path(L, fill='none', stroke=frame, sw=8))
    # shine on the lenses
    for s in (-1, 1):
        lx = cx + s * REF_EYE
        d.add(path('M%s L%s' % (pt((lx - 10, cy + 6)), pt((lx + 2, cy - 8))), stroke='#ffffff', sw=4.5, opacity=0.85))
        d.add(path('M%s L%s' % (pt((lx + 2, cy + 8)), pt((lx + 8, cy + 1))), stroke='#ffffff', sw=3, opacity=0.7))
    # frame highlight
    for s in (-1, 1):
        lx = cx + s * REF_EYE
        d.add(path('M%s Q%s %s' % (pt((lx - 14, cy - 19)), pt((lx - 4, cy - 25)), pt((lx + 8, cy - 22))),
                   stroke=shade(frame, 1.5), sw=2.5, opacity=0.8))
    return name, d


# ------------------------------------------------------------------ masks

def _mask_outline(kind):
    cx, cy = MASK_EYES
    if kind in ('hero', 'panda'):
        return ('M%s Q%s %s Q%s %s Q%s %s Q%s %s Q%s %s Q%s %s Z' % (
            pt((cx - 68, cy - 10)), pt((cx - 62, cy - 32)), pt((cx - 30, cy - 30)), pt((cx, cy - 24)), pt((cx + 30, cy - 30)),
            pt((cx + 62, cy - 32)), pt((cx + 68, cy - 10)), pt((cx + 66, cy + 24)), pt((cx + 34, cy + 26)),
            pt((cx + 10, cy + 20)), pt((cx, cy + 10)), pt((cx - 10, cy + 20)), pt((cx - 34, cy + 26)))
                + ' Q%s %s Z' % (pt((cx - 66, cy + 24)), pt((cx - 68, cy - 10))))
    if kind == 'cat':
        return ('M%s L%s L%s Q%s %s L%s L%s Q%s %s Q%s %s L%s Q%s %s Z' % (
            pt((cx - 72, cy - 8)), pt((cx - 66, cy - 58)), pt((cx - 38, cy - 34)), pt((cx, cy - 40)), pt((cx + 38, cy - 34)),
            pt((cx + 66, cy - 58)), pt((cx + 72, cy - 8)), pt((cx + 72, cy + 26)), pt((cx + 34, cy + 30)),
            pt((cx, cy + 6)), pt((cx - 34, cy + 30)), pt((cx - 60, cy + 30)), pt((cx - 74, cy + 26)), pt((cx - 72, cy - 8))))
    if kind == 'butterfly':
        return ('M%s Q%s %s Q%s %s Q%s %s Q%s %s Q%s %s Q%s %s Q%s %s Q%s %s Z' % (
            pt((cx, cy - 14)), pt((cx - 40, cy - 60)), pt((cx - 92, cy - 44)), pt((cx - 104, cy - 6)), pt((cx - 70, cy + 14)),
            pt((cx - 74, cy + 40)), pt((cx - 40, cy + 40)), pt((cx - 14, cy + 28)), pt((cx, cy + 10)),
            pt((cx + 14, cy + 28)), pt((cx + 40, cy + 40)), pt((cx + 86, cy + 40)), pt((cx + 70, cy + 14)),
            pt((cx + 104, cy - 6)), pt((cx + 92, cy - 44)), pt((cx + 40, cy - 60)), pt((cx, cy - 14))))
    if kind == 'star':
        return star_path(cx - 34, cy, 44, 24, rot=-90) + ' ' + star_path(cx + 34, cy, 44, 24, rot=-90)
    raise ValueError(kind)


MASKS = [
    ('char_mask_hero_red', 'hero', '#e8383d', None),
    ('char_mask_hero_blue', 'hero', '#2f7de1', None),
    ('char_mask_cat', 'cat', '#9aa3b5', '#ffb3c8'),
    ('char_mask_butterfly', 'butterfly', '#c86ee8', '#ffd23f'),
    ('char_mask_star', 'star', '#ffc21a', '#ffffff'),
    ('char_mask_panda', 'panda', '#ffffff', '#2b2b3a'),
]


def mask_svg(entry):
    name, kind, col, acc = entry
    W, H = MASK_SIZE
    cx, cy = MASK_EYES
    d = Doc(W, H)
    holes = ''.join(' M%s A15 13 0 1 0 %s A15 13 0 1 0 %s Z' % (pt((x - 15, cy)), pt((x + 15, cy)), pt((x - 15, cy)))
                    for x in (cx - REF_EYE, cx + REF_EYE))
    outer = _mask_outline(kind)
    dark = outline_of(col) if kind != 'panda' else '#4a4a5a'
    if kind == 'hero':
        # ribbon ends tied behind the head
        for s in (-1, 1):
            tail = 'M%s Q%s %s' % (pt((cx + s * 64, cy - 4)), pt((cx + s * 84, cy + 8)), pt((cx + s * 90, cy + 40)))
            d.add(path(tail, stroke=dark, sw=12 + 2 * OW), path(tail, stroke=col, sw=12))
    if kind == 'panda':
        for s in (-1, 1):
            d.add(circle(cx + s * 56, cy - 30, 16, acc, stroke=dark, sw=2))
    if kind == 'cat':
        for s in (-1, 1):
            d.add(path('M%s L%s L%s Z' % (pt((cx + s * 72, cy - 46)), pt((cx + s * 46, cy - 34)), pt((cx + s * 74, cy - 20))),
                       fill=acc))
    d.add('<path d="%s%s" fill="%s" fill-rule="evenodd" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>' % (
        outer, holes, dark, dark, f(2 * OW)))
    d.add('<path d="%s%s" fill="%s" fill-rule="evenodd"/>' % (outer, holes, col))
    if kind == 'cat':
        for s in (-1, 1):
            d.add(path('M%s L%s L%s Z' % (pt((cx + s * 70, cy - 48)), pt((cx + s * 50, cy - 36)), pt((cx + s * 70, cy - 26))),
                       fill=acc))
        d.add(path('M%s Q%s %s Q%s %s Z' % (pt((cx - 9, cy + 4)), pt((cx, cy + 0)), pt((cx + 9, cy + 4)), pt((cx, cy + 16)),
                                           pt((cx - 9, cy + 4))), fill=acc, stroke=dark, sw=2))
        for s in (-1, 1):
            for k in (-1, 0, 1):
                d.add(line([(cx + s * 40, cy + 20 + k * 5), (cx + s * 86, cy + 18 + k * 10)], dark, 2.4))
    if kind == 'butterfly':
        for s in (-1, 1):
            d.add(circle(cx + s * 64, cy - 24, 9, acc), circle(cx + s * 54, cy + 28, 6, acc),
                  circle(cx + s * 78, cy + 4, 5, '#ffffff', 0.8))
        d.add(line([(cx, cy - 12), (cx - 10, cy - 44)], dark, 3), line([(cx, cy - 12), (cx + 10, cy - 44)], dark, 3),
              circle(cx - 10, cy - 46, 4, dark), circle(cx + 10, cy - 46, 4, dark))
    if kind == 'star':
        for s in (-1, 1):
            d.add(path(star_path(cx + s * 34, cy, 35, 19), fill='none', stroke=shade(col, 1.45), sw=3, opacity=0.9))
    if kind == 'panda':
        d.add('<path d="%s%s" fill="%s" fill-rule="evenodd"/>' % (
            ''.join(' M%s A25 21 0 1 0 %s A25 21 0 1 0 %s Z' % (pt((x - 25, cy)), pt((x + 25, cy)), pt((x - 25, cy)))
                    for x in (cx - REF_EYE, cx + REF_EYE)), holes, acc))
        d.add(path('M%s Q%s %s Q%s %s Z' % (pt((cx - 8, cy + 8)), pt((cx, cy + 4)), pt((cx + 8, cy + 8)), pt((cx, cy + 18)),
                                           pt((cx - 8, cy + 8))), fill=acc))
    # eye-hole rims and a shine
    for x in (cx - REF_EYE, cx + REF_EYE):
        d.add(ellipse(x, cy, 15, 13, 'none', stroke=dark, sw=2.6))
    d.add(path('M%s Q%s %s' % (pt((cx - 70, cy - 18)), pt((cx - 60, cy - 30)), pt((cx - 40, cy - 28))),
               stroke='#ffffff', sw=4, opacity=0.6))
    return name, d


# ------------------------------------------------------------------ hats

def _hat(d, kind, col, acc):
    ax, ay = HAT_ANCHOR
    dk = outline_of(col)
    if kind == 'party':
        cone = Path('M%s L%s L%s Z' % (pt((ax - 62, ay + 4)), pt((ax, ay - 118)), pt((ax + 62, ay + 4))))
        paint = d.pattern('stripes', col, acc, size=30, angle=-30)
        d.add(sticker([cone], paint, dk, OW))
        for i, c in enumerate(('#ffd23f', '#4cc9f0', '#ffffff')):
            d.add(circle(ax - 22 + i * 20, ay - 40 - i * 26, 6, c))
        d.add(sticker([Ellipse(ax, ay - 120, 16)], '#ffd23f', outline_of('#ffd23f'), OW))
        d.add(sticker([Stroke([(ax - 64, ay), (ax + 64, ay)], 12)], '#ffffff', '#b8c4d6', OW))
    elif kind == 'crown':
        pts = [(ax - 72, ay + 6), (ax - 80, ay - 70), (ax - 42, ay - 36), (ax, ay - 96), (ax + 42, ay - 36),
               (ax + 80, ay - 70), (ax + 72, ay + 6)]
        d.add(sticker([Path('M' + ' L'.join(pt(p) for p in pts) + ' Z')], col, dk, OW))
        d.add(path('M%s L%s' % (pt((ax - 74, ay - 14)), pt((ax + 74, ay - 14))), stroke=shade(col, 0.85), sw=14))
        for x, c in ((-44, '#ee3b5b'), (0, '#2f9de1'), (44, '#4cb860')):
            d.add(sticker([Ellipse(ax + x, ay - 14, 9, 8)], c, outline_of(c), 2))
        for p in (pts[1], pts[3], pts[5]):
            d.add(sticker([Ellipse(p[0], p[1] - 4, 9)], '#ffffff', '#c9a227', 2))
        d.add(path('M%s L%s' % (pt((ax - 50, ay - 56)), pt((ax - 60, ay - 30))), stroke='#ffffff', sw=5, opacity=0.6))
    elif kind == 'cap':
        dome = Path('M%s Q%s %s Q%s %s Z' % (pt((ax - 80, ay + 4)), pt((ax - 78, ay - 100)), pt((ax, ay - 100)),
                                            pt((ax + 78, ay - 100)), pt((ax + 80, ay + 4))))
        d.add(sticker([dome], col, dk, OW))
        for u in (-0.42, 0.42):
            d.add(path('M%s Q%s %s' % (pt((ax, ay - 100)), pt((ax + u * 90, ay - 70)), pt((ax + u * 130, ay + 2))),
                       stroke=dk, sw=2, opacity=0.6))
        d.add(sticker([Ellipse(ax, ay - 98, 10, 7)], acc, outline_of(acc), 2))
        brim = Path('M%s Q%s %s Q%s %s Z' % (pt((ax - 86, ay + 2)), pt((ax, ay - 12)), pt((ax + 86, ay + 2)),
                                            pt((ax, ay + 36)), pt((ax - 86, ay + 2))))
        d.add(sticker([brim], shade(col, 0.85), outline_of(shade(col, 0.85)), OW))
        d.add(path(star_path(ax, ay - 50, 22, 10), fill=acc, stroke=outline_of(acc), sw=2))
    elif kind == 'cowboy':
        brim = Path('M%s Q%s %s Q%s %s Q%s %s Q%s %s Z' % (
            pt((ax - 110, ay - 30)), pt((ax - 92, ay + 4)), pt((ax, ay + 8)), pt((ax + 92, ay + 4)), pt((ax + 110, ay - 30)),
            pt((ax + 86, ay + 30)), pt((ax, ay + 32)), pt((ax - 86, ay + 30)), pt((ax - 110, ay - 30))))
        crown = Path('M%s Q%s %s Q%s %s Q%s %s Q%s %s L%s Z' % (
            pt((ax - 62, ay + 2)), pt((ax - 70, ay - 70)), pt((ax - 40, ay - 92)), pt((ax - 20, ay - 82)), pt((ax, ay - 76)),
            pt((ax + 20, ay - 82)), pt((ax + 40, ay - 92)), pt((ax + 70, ay - 70)), pt((ax + 62, ay + 2)), pt((ax - 62, ay + 2))))
        d.add(sticker([crown], col, dk, OW))
        d.add(path('M%s L%s' % (pt((ax - 64, ay - 14)), pt((ax + 64, ay - 14))), stroke=acc, sw=14, cap='butt'))
        d.add(sticker([brim], shade(col, 1.08), dk, OW))
        d.add(path(star_path(ax, ay - 14, 11, 5), fill='#ffd23f'))
    elif kind == 'sun':
        brim = Ellipse(ax, ay - 6, 112, 33)
        crown = Path('M%s Q%s %s Q%s %s Z' % (pt((ax - 64, ay - 10)), pt((ax - 60, ay - 96)), pt((ax, ay - 96)),
                                             pt((ax + 60, ay - 96)), pt((ax + 64, ay - 10))))
        d.add(sticker([brim], col, dk, OW))
        d.add(sticker([crown], shade(col, 1.06), dk, OW))
        weave = d.pattern('checks', shade(col, 1.06), shade(col, 0.9), size=14, angle=45)
        d.add(path('M%s Q%s %s Q%s %s Z' % (pt((ax - 60, ay - 12)), pt((ax - 56, ay - 92)), pt((ax, ay - 92)),
                                           pt((ax + 56, ay - 92)), pt((ax + 60, ay - 12))), fill=weave, opacity=0.7))
        d.add(path('M%s Q%s %s' % (pt((ax - 64, ay - 24)), pt((ax, ay - 14)), pt((ax + 64, ay - 24))), stroke=acc, sw=16, cap='butt'))
        d.add(flower(ax + 44, ay - 26, 24, '#ff7eb6', '#ffe36e'))
    elif kind == 'top':
        crown = Path('M%s L%s L%s L%s Z' % (pt((ax - 54, ay - 2)), pt((ax - 58, ay - 128)), pt((ax + 58, ay - 128)), pt((ax + 54, ay - 2))))
        top = Ellipse(ax, ay - 128, 58, 12)
        brim = Ellipse(ax, ay, 94, 18)
        d.add(sticker([brim], col, '#111118', OW))
        d.add(sticker([crown, top], col, '#111118', OW))
        d.add(ellipse(ax, ay - 128, 54, 9, shade(col, 1.3)))
        d.add(path('M%s L%s' % (pt((ax - 56, ay - 26)), pt((ax + 56, ay - 26))), stroke=acc, sw=18, cap='butt'))
        d.add(path('M%s L%s' % (pt((ax - 40, ay - 110)), pt((ax - 42, ay - 48))), stroke='#ffffff', sw=6, opacity=0.25))
    elif kind == 'beanie':
        dome = Path('M%s Q%s %s Q%s %s Z' % (pt((ax - 80, ay - 10)), pt((ax - 80, ay - 112)), pt((ax, ay - 112)),
                                            pt((ax + 80, ay - 112)), pt((ax + 80, ay - 10))))
        d.add(sticker([Ellipse(ax, ay - 118, 26)], acc, outline_of(acc), OW))
        d.add(sticker([dome], col, dk, OW))
        for u in range(-3, 4):
            d.add(path('M%s Q%s %s' % (pt((ax + u * 20, ay - 104 + abs(u) * 6)), pt((ax + u * 24, ay - 60)), pt((ax + u * 22, ay - 20))),
                       stroke=shade(col, 0.85), sw=3, opacity=0.8))
        band = Path('M%s Q%s %s L%s Q%s %s Z' % (pt((ax - 84, ay - 26)), pt((ax, ay - 36)), pt((ax + 84, ay - 26)),
                                                pt((ax + 84, ay + 6)), pt((ax, ay - 2)), pt((ax - 84, ay + 6))))
        d.add(sticker([band], acc, outline_of(acc), OW))
        for u in range(-7, 8):
            d.add(line([(ax + u * 11, ay - 26), (ax + u * 11, ay + 0)], shade(acc, 0.85), 3))
    elif kind == 'chef':
        puff = [Ellipse(ax - 44, ay - 76, 38), Ellipse(ax + 44, ay - 76, 38), Ellipse(ax, ay - 96, 42),
                Path('M%s L%s L%s L%s Z' % (pt((ax - 66, ay - 70)), pt((ax + 66, ay - 70)), pt((ax + 62, ay - 20)), pt((ax - 62, ay - 20))))]
        d.add(sticker(puff, col, '#b8c4d6', OW))
        d.add(sticker([Path('M%s L%s L%s L%s Z' % (pt((ax - 66, ay - 34)), pt((ax + 66, ay - 34)), pt((ax + 68, ay + 6)), pt((ax - 68, ay + 6))))],
                      col, '#b8c4d6', OW))
        for u in (-30, 0, 30):
            d.add(line([(ax + u, ay - 66), (ax + u * 1.1, ay - 38)], '#d7dfeb', 3))
        d.add(path('M%s Q%s %s' % (pt((ax - 58, ay - 96)), pt((ax - 48, ay - 112)), pt((ax - 26, ay - 118))),
                   stroke='#d7dfeb', sw=4))
    elif kind == 'pirate':
        hat = Path('M%s Q%s %s Q%s %s Q%s %s Q%s %s Q%s %s Z' % (
            pt((ax - 112, ay - 20)), pt((ax - 80, ay - 64)), pt((ax - 54, ay - 86)), pt((ax, ay - 120)), pt((ax + 54, ay - 86)),
            pt((ax + 80, ay - 64)), pt((ax + 112, ay - 20)), pt((ax + 60, ay + 14)), pt((ax, ay + 10)), pt((ax - 60, ay + 14)),
            pt((ax - 112, ay - 20))))
        d.add(sticker([hat], col, '#0d0d14', OW))
        d.add(path('M%s Q%s %s Q%s %s' % (pt((ax - 104, ay - 20)), pt((ax - 56, ay + 4)), pt((ax, ay + 0)),
                                          pt((ax + 56, ay + 4)), pt((ax + 104, ay - 20))), stroke=acc, sw=7))
        d.add(sticker([Ellipse(ax, ay - 58, 20, 18), Ellipse(ax, ay - 42, 12, 8)], '#ffffff', '#b8c4d6', 2))
        d.add(circle(ax - 7, ay - 58, 5, col), circle(ax + 7, ay - 58, 5, col))
        for s in (-1, 1):
            d.add(line([(ax - 24 * s, ay - 34), (ax + 24 * s, ay - 20)], '#ffffff', 5))
    else:
        raise ValueError(kind)


HATS = [
    ('char_hat_party', 'party', '#ff5f8f', '#ffffff'),
    ('char_hat_crown', 'crown', '#ffc21a', None),
    ('char_hat_cap', 'cap', '#ee3b3b', '#ffffff'),
    ('char_hat_cowboy', 'cowboy', '#b0733f', '#6b3e1f'),
    ('char_hat_sun', 'sun', '#f4d58d', '#4cc9f0'),
    ('char_hat_top', 'top', '#2b2b3a', '#ee3b3b'),
    ('char_hat_beanie', 'beanie', '#4cb0f0', '#ffffff'),
    ('char_hat_chef', 'chef', '#ffffff', None),
    ('char_hat_pirate', 'pirate', '#2b2b3a', '#ffc21a'),
]


def hat_svg(entry):
    name, kind, col, acc = entry
    W, H = HAT_SIZE
    d = Doc(W, H)
    _hat(d, kind, col, acc)
    return name, d


# ------------------------------------------------------------------ decorative blinking eyes

DECO_SIZE = (200, 100)


def deco_svgs():
    W, H = DECO_SIZE
    out = []
    d = Doc(W, H)
    for x in (55, 145):
        d.add(sticker([Ellipse(x, 50, 36, 42)], '#ffffff', '#3a2530', 3.5))
        d.add(ellipse(x + 4, 56, 20, 24, '#3a2530'))
        d.add(circle(x + 12, 44, 8, '#ffffff'), circle(x - 3, 66, 3.5, '#ffffff', 0.9))
    out.append(('char_deco_eyes_open', d))
    d = Doc(W, H)
    for x in (55, 145):
        d.add(path('M%s Q%s %s' % (pt((x - 30, 50)), pt((x, 80)), pt((x + 30, 50))), stroke='#3a2530', sw=7))
        d.add(line([(x - 24, 60), (x - 34, 70)], '#3a2530', 4), line([(x + 24, 60), (x + 34, 70)], '#3a2530', 4))
    out.append(('char_deco_eyes_closed', d))
    # lids that cover the open pair in one picture, for a sun, a skin face and a white face
    for name, col in (('char_deco_lids_yellow', '#ffd23f'), ('char_deco_lids_skin', '#f2c29b'),
                      ('char_deco_lids_white', '#ffffff')):
        d = Doc(W, H)
        for x in (55, 145):
            d.add(sticker([Ellipse(x, 50, 37.5, 43.5)], col, outline_of(col), 3.5))
            d.add(path('M%s Q%s %s' % (pt((x - 28, 52)), pt((x, 78)), pt((x + 28, 52))), stroke='#3a2530', sw=6))
        out.append((name, d))
    return out
