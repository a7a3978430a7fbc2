"""Hand-held items we draw ourselves: cups and glasses with their empty and full pictures and the
liquid layers, jugs, the towel, hair dryer, spray bottle, toy blocks, beach ball, sand spoon and
pail, fishing net, shells, starfish, the gift box and its lid, bread slice, toy mallet, rolled
sleeping mats, tissue, and the bite mask."""

import math

from svglib import (Svg, circle, ellipse, f, group, heart_path, lighter, darker, line, outline_of, path,
                    polygon, rect, round_star_path, shine_ellipse, shine_rect, shape, star_points)

GLASS_TINT = "#dff3ff"
GLASS_EDGE = "#7fb3d9"


# ---- cups and glasses ------------------------------------------------------------------------

def _glass_body(x0, x1, y0, y1, taper):
    """Outline of a tumbler: open top y0, rounded base y1, narrower by `taper` at the bottom."""
    return ("M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s L%s,%s Z" % (
        f(x0), f(y0), f(x0 + taper), f(y1 - 10), f(x0 + taper), f(y1), f(x0 + taper + 12), f(y1),
        f(x1 - taper - 12), f(y1), f(x1 - taper), f(y1), f(x1 - taper), f(y1 - 10), f(x1), f(y0)))


def glass(kind, full, layer_only=False):
    """A drinking glass 110 x 140. kind: water / juice / milk / lemonade."""
    W, H = 110, 140
    s = Svg(W, H)
    x0, x1, y0, y1, tp = 12, 98, 26, 132, 9
    liquid = {"water": ("#5ab8ff", 0.75), "juice": ("#ffa41c", 0.95), "milk": ("#fffaf0", 0.98),
              "lemonade": ("#ffe45c", 0.92), "cola": ("#8a4b2a", 0.95)}[kind]
    body = _glass_body(x0, x1, y0, y1, tp)
    clip = s.clip('<path d="%s"/>' % body)
    parts = []
    if not layer_only:
        parts.append(path(body, GLASS_TINT, extra=' opacity="0.55"'))
    if full or layer_only:
        top = y0 + 20
        col, op = liquid
        lq = s.vgrad(lighter(col, 0.15), darker(col, 0.12))
        parts.append(group([rect(0, top, W, H, lq, extra=' opacity="%s"' % f(op)),
                            ellipse(W / 2, top, 50, 7, lighter(col, 0.35), extra=' opacity="%s"' % f(op)),
                            ], extra=' clip-path="%s"' % clip))
        if kind == "water":
            parts.append(group([circle(38, 90, 5, "#ffffff", extra=' opacity="0.5"'),
                                circle(60, 110, 3.5, "#ffffff", extra=' opacity="0.5"'),
                                circle(70, 76, 2.5, "#ffffff", extra=' opacity="0.5"')]))
        if kind == "milk":
            parts.append(path("M20,%s q10,8 20,0 q10,-8 20,0 q10,8 20,0 q6,-5 12,-2" % f(top + 6), "none",
                              "#e8dccb", 2.5))
    if not layer_only:
        parts.append(path(body, "none", GLASS_EDGE, 5))
        parts.append(ellipse(W / 2, y0, (x1 - x0) / 2, 6, "none", GLASS_EDGE, 4))
        parts.append(path("M%s,%s L%s,%s" % (f(x0 + 12), f(y0 + 14), f(x0 + 18), f(y1 - 18)), "none", "#ffffff", 7,
                          extra=' opacity="0.8"'))
        if kind in ("juice", "lemonade"):
            # straw and a fruit slice on the rim: drawn in both states so the pictures line up
            parts.insert(1, path("M70,120 L80,8 L96,4", "none", "#ff5a8a", 8))
            parts.insert(1, path("M70,120 L80,8 L96,4", "none", outline_of("#ff5a8a"), 12))
            slice_col = "#ff9f1c" if kind == "juice" else "#ffd23f"
            parts.append(path("M6,30 A22,22 0 0 1 50,30 Z", s.shade(slice_col), outline_of(slice_col), 4))
            parts.append(path("M12,30 A16,16 0 0 1 44,30 Z", lighter(slice_col, 0.45)))
            for a in (200, 240, 280, 320):
                r = math.radians(a)
                parts.append(line(28, 30, 28 + 14 * math.cos(r), 30 + 14 * math.sin(r), slice_col, 2))
    s.add(*parts)
    return s


def mug(full, layer_only=False, color="#ff7eb6"):
    """A coffee mug 140 x 120 with a handle on the right."""
    W, H = 140, 150
    s = Svg(W, H, (0, -30, W, H))  # headroom above the rim for the steam
    x0, x1, y0, y1 = 14, 104, 22, 110
    body = "M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s L%s,%s Z" % (
        x0, y0, x0 + 4, y1 - 16, x0 + 6, y1, x0 + 22, y1, x1 - 22, y1, x1 - 6, y1, x1 - 4, y1 - 16, x1, y0)
    parts = []
    if not layer_only:
        parts.append(path("M100,42 C136,38 138,92 98,90", "none", outline_of(color), 20))
        parts.append(path("M100,42 C136,38 138,92 98,90", "none", color, 10))
        parts.append(shape(s, "path", body, fill=color, sw=5))
        parts.append(ellipse(59, y0, 45, 10, darker(color, 0.1), outline_of(color), 5))
        parts.append(ellipse(59, y0 + 1, 38, 7, "#6b4a57"))
        parts.append(path("M26,40 L30,92", "none", "#ffffff", 7, extra=' opacity="0.45"'))
        parts.append(path(heart_path(62, 68, 13), lighter(color, 0.55)))
    if full or layer_only:
        parts.append(ellipse(59, y0 + 1, 38, 7, s.vgrad("#b0703d", "#7a4424")))
        parts.append(ellipse(59, y0, 20, 3.6, "#f5dcc0", extra=' opacity="0.9"'))
        if not layer_only:
            for dx in (-12, 4, 20):
                parts.append(path("M%s,14 q-6,-6 0,-12 q6,-6 0,-12" % f(59 + dx - 4), "none", "#ffffff", 4,
                                  extra=' opacity="0.65"'))
    s.add(*parts)
    return s


def teacup(full):
    """A small teacup on a saucer, 130 x 90."""
    s = Svg(130, 90)
    c = "#8fd3ff"
    s.add(ellipse(62, 78, 56, 9, s.shade("#ffffff"), outline_of(c), 4))
    s.add(path("M96,36 C120,34 120,64 92,62", "none", outline_of(c), 14))
    s.add(path("M96,36 C120,34 120,64 92,62", "none", c, 6))
    s.add(shape(s, "path", "M20,24 Q22,74 62,74 Q102,74 104,24 Z", fill=c, sw=4))
    s.add(ellipse(62, 24, 42, 8, darker(c, 0.1), outline_of(c), 4))
    s.add(ellipse(62, 25, 36, 5.5, "#c98b4e" if full else "#5e7f99"))
    if full:
        s.add(ellipse(56, 24, 12, 2.4, "#f3d3a6", extra=' opacity="0.8"'))
    for x in (44, 62, 80):
        s.add(circle(x, 50, 4, "#ffffff", extra=' opacity="0.85"'))
    return s


def jug(kind, full):
    """A glass jug with a spout and handle, 150 x 170: coffee (the coffee jug) or juice (the juicer's)."""
    W, H = 150, 170
    s = Svg(W, H)
    col = {"coffee": "#7a4424", "juice": "#ffa41c"}[kind]
    body = "M30,30 L22,40 Q14,150 40,162 L96,162 Q122,150 114,40 L106,30 Z"
    clip = s.clip('<path d="%s"/>' % body)
    s.add(path("M106,50 C150,50 150,130 108,128", "none", GLASS_EDGE, 16))
    s.add(path("M106,50 C150,50 150,130 108,128", "none", "#eaf7ff", 8))
    s.add(path(body, GLASS_TINT, extra=' opacity="0.55"'))
    if full:
        s.add(group([rect(0, 66, W, H, s.vgrad(lighter(col, 0.15), darker(col, 0.15)), extra=' opacity="0.95"'),
                     ellipse(68, 66, 48, 6, lighter(col, 0.35))], extra=' clip-path="%s"' % clip))
    s.add(path(body, "none", GLASS_EDGE, 5))
    s.add(path("M30,30 L18,22 L24,30", GLASS_TINT, GLASS_EDGE, 5))
    if kind == "coffee":
        s.add(rect(24, 18, 90, 22, s.shade("#3a3340"), 8, outline_of("#3a3340"), 4))
        s.add(rect(56, 8, 26, 12, s.shade("#3a3340"), 5, outline_of("#3a3340"), 4))
    else:
        s.add(ellipse(68, 30, 40, 6, "none", GLASS_EDGE, 4))
    s.add(path("M38,52 L36,140", "none", "#ffffff", 8, extra=' opacity="0.75"'))
    return s


# ---- bathroom and house things ----------------------------------------------------------------

def towel(color="#2ec4b6"):
    """A folded towel hanging down, 120 x 150, with stripes."""
    s = Svg(120, 150)
    s.add(shape(s, "path", "M10,16 Q60,4 110,16 L106,136 Q60,146 14,136 Z", fill=color, sw=5))
    for y in (104, 118):
        s.add(path("M14,%s Q60,%s 106,%s" % (y, y + 8, y), "none", "#ffffff", 6, extra=' opacity="0.9"'))
    s.add(path("M10,16 Q60,4 110,16 L110,30 Q60,20 10,30 Z", darker(color, 0.12), outline_of(color), 4))
    s.add(path("M26,40 L24,92", "none", "#ffffff", 8, extra=' opacity="0.3"'))
    for x in range(22, 104, 12):
        s.add(line(x, 138, x - 1, 146, outline_of(color), 3))
    return s


def hair_dryer():
    """A hair dryer pointing left, 160 x 150. The nozzle tip (air out) is at (8, 52)."""
    s = Svg(160, 150)
    c = "#8e6cef"
    s.add(shape(s, "path", "M96,70 L124,140 Q128,148 118,148 L100,148 Q92,148 90,140 L78,82 Z", fill=darker(c, 0.1), sw=5))
    s.add(shape(s, "rect", 6, 34, 60, 36, 10, fill="#b8a4ff", sw=5))
    s.add(shape(s, "circle", 100, 54, 46, fill=c, sw=5))
    s.add(circle(100, 54, 30, lighter(c, 0.25), outline_of(c), 4))
    for a in range(0, 360, 45):
        r = math.radians(a)
        s.add(line(100 + 10 * math.cos(r), 54 + 10 * math.sin(r), 100 + 24 * math.cos(r), 54 + 24 * math.sin(r),
                   outline_of(c), 4))
    s.add(circle(100, 54, 7, "#ffd23f", outline_of("#ffd23f"), 3))
    s.add(rect(100, 102, 16, 10, "#ffd23f", 4, outline_of("#ffd23f"), 3))
    s.add(shine_ellipse(80, 28, 16, 7))
    s.add(path("M122,146 Q150,146 154,120", "none", "#5b4a70", 5))
    return s


def spray_bottle():
    """A spray bottle with its nozzle to the left, 120 x 170. Spray comes out at (6, 30)."""
    s = Svg(120, 170)
    c = "#3ab8ff"
    s.add(shape(s, "path", "M34,66 Q30,56 44,54 L86,54 Q98,56 94,66 L102,150 Q104,164 90,164 L38,164 Q24,164 26,150 Z",
                fill=c, sw=5))
    s.add(rect(40, 96, 48, 40, "#ffffff", 10, outline_of(c), 3, extra=' opacity="0.9"'))
    s.add(path(heart_path(64, 116, 10), "#ff7eb6"))
    s.add(shape(s, "rect", 46, 36, 40, 20, 5, fill="#ffffff", sw=4))
    s.add(shape(s, "path", "M10,18 L84,16 Q96,16 96,28 L96,40 L40,40 L30,32 L10,32 Z", fill="#ff9f1c", sw=5))
    s.add(shape(s, "path", "M52,40 L44,64 Q42,70 48,70 L54,70 L62,40 Z", fill="#ff9f1c", sw=4))
    s.add(path("M40,74 L42,150", "none", "#ffffff", 8, extra=' opacity="0.5"'))
    return s


def tissue():
    s = Svg(90, 80)
    s.add(shape(s, "path", "M10,20 Q45,0 80,20 Q70,50 82,74 Q45,64 8,74 Q20,50 10,20 Z", fill="#ffffff", sw=4,
                stroke="#a9c2d9"))
    s.add(path("M28,28 Q44,36 60,26", "none", "#d5e6f5", 4))
    return s


def tissue_box():
    s = Svg(170, 140)
    c = "#ff9fc9"
    s.add(path("M58,50 Q84,2 112,50 Z", s.shade("#ffffff"), "#a9c2d9", 4))
    s.add(shape(s, "rect", 8, 44, 154, 90, 16, fill=c, sw=5))
    s.add(ellipse(85, 50, 40, 8, "#ffffff", outline_of(c), 4))
    for x, y in ((40, 90), (85, 104), (130, 90)):
        s.add(path(heart_path(x, y, 11), lighter(c, 0.5)))
    s.add(shine_rect(20, 58, 60, 10))
    return s


# ---- toys -------------------------------------------------------------------------------------

def block(letter, color):
    """One toy block, 110 x 110, with a letter on its front."""
    s = Svg(110, 110)
    s.add(shape(s, "rect", 6, 6, 98, 98, 16, fill=color, sw=6))
    s.add(rect(20, 20, 70, 70, lighter(color, 0.55), 12, outline_of(color), 3))
    s.add('<text x="55" y="80" font-family="Quicksand" font-weight="bold" font-size="66" text-anchor="middle" '
          'fill="%s">%s</text>' % (darker(color, 0.25), letter))
    s.add(shine_rect(14, 12, 50, 10, 5))
    return s


def block_stack():
    """Three toy blocks in a little tower, 200 x 190."""
    s = Svg(200, 190)
    for (x, y, l, c) in ((6, 96, "A", "#ff5a5f"), (100, 96, "B", "#3a86ff"), (52, 6, "C", "#5bc85b")):
        inner = block(l, c)
        s.defs.extend(inner.defs)
        s.add('<g transform="translate(%s %s) scale(0.85)">%s</g>' % (x, y, "".join(inner.body)))
    return s


def beach_ball():
    s = Svg(130, 130)
    cx, cy, r = 65, 65, 58
    cols = ["#ff5a5f", "#ffffff", "#ffd23f", "#ffffff", "#3a86ff", "#ffffff"]
    clip = s.clip('<circle cx="%s" cy="%s" r="%s"/>' % (cx, cy, r))
    segs = []
    for i, c in enumerate(cols):
        a0, a1 = math.radians(i * 60 - 90), math.radians(i * 60 - 30)
        segs.append(path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (
            cx, cy - 2, f(cx + r * 0.9 * math.cos((a0 + a1) / 2 - 0.3)), f(cy + r * 0.9 * math.sin((a0 + a1) / 2 - 0.3)),
            f(cx + 1.6 * r * math.cos(a0)), f(cy + 1.6 * r * math.sin(a0)),
            f(cx + 1.6 * r * math.cos(a1)), f(cy + 1.6 * r * math.sin(a1)),
            f(cx + r * 0.9 * math.cos((a0 + a1) / 2 + 0.3)), f(cy + r * 0.9 * math.sin((a0 + a1) / 2 + 0.3)),
            cx, cy - 2), c))
    s.add(group(segs, extra=' clip-path="%s"' % clip))
    s.add(circle(cx, cy, r, s.rgrad([(0, "#ffffff", 0), (0.7, "#ffffff", 0), (1, "#2a1838", 0.22)])))
    s.add(circle(cx, cy - 2, 10, "#ffffff", "#c9c9d9", 3))
    s.add(circle(cx, cy, r, "none", "#5b3b6e", 5))
    s.add(shine_ellipse(cx - 24, cy - 28, 16, 8, 0.6))
    return s


def toy_mallet(color="#ff5a5f"):
    """A soft toy mallet (the hammer of the games), 170 x 170, head up-left; the head's strike
    face centre is at (46, 30)."""
    s = Svg(170, 170)
    s.add('<g transform="rotate(-35 85 85)">')
    s.add(shape(s, "rect", 74, 60, 22, 116, 10, fill="#ffd23f", sw=5))
    s.add(rect(74, 146, 22, 8, "#ff9f1c"))
    s.add(rect(74, 158, 22, 8, "#ff9f1c"))
    s.add(shape(s, "rect", 22, 10, 126, 62, 26, fill=color, sw=6))
    s.add(rect(22, 26, 16, 30, lighter(color, 0.3), 6))
    s.add(rect(132, 26, 16, 30, lighter(color, 0.3), 6))
    s.add(shine_rect(44, 18, 74, 12, 6))
    s.add("</g>")
    return s


def sand_spoon(color="#ff9f1c"):
    """A beach shovel, 90 x 190; the scoop is at the bottom (scoop centre (45, 150))."""
    s = Svg(90, 190)
    s.add(shape(s, "rect", 37, 20, 16, 110, 8, fill=color, sw=5))
    s.add(shape(s, "rect", 22, 6, 46, 22, 10, fill=color, sw=5))
    s.add(shape(s, "path", "M14,124 Q45,112 76,124 L72,166 Q45,190 18,166 Z", fill=color, sw=5))
    s.add(path("M24,132 Q45,124 66,132", "none", lighter(color, 0.45), 5))
    return s


def sand_pail(color="#3a86ff", sand=False):
    """A beach pail, 160 x 160; the opening centre is (80, 44)."""
    s = Svg(160, 160)
    s.add(path("M22,48 Q80,-30 138,48", "none", outline_of(color), 12))
    s.add(path("M22,48 Q80,-30 138,48", "none", "#ffd23f", 6))
    s.add(shape(s, "path", "M18,44 L36,146 Q38,154 48,154 L112,154 Q122,154 124,146 L142,44 Z", fill=color, sw=6))
    s.add(ellipse(80, 44, 62, 12, darker(color, 0.15), outline_of(color), 5))
    if sand:
        s.add(path("M24,44 Q40,18 62,30 Q80,8 100,28 Q122,20 136,44 Q80,58 24,44 Z", s.shade("#f6d18b"),
                   outline_of("#f6d18b"), 4))
    s.add(path("M40,70 Q80,84 120,70", "none", "#ffffff", 6, extra=' opacity="0.55"'))
    s.add(polygon(star_points(80, 112, 18, 8), "#ffd23f", outline_of("#ffd23f"), 3))
    return s


def fishing_net():
    """A fishing net on a long handle, 130 x 240; the net's opening centre is (62, 62)."""
    s = Svg(130, 240)
    s.add(shape(s, "rect", 56, 100, 14, 136, 7, fill="#c98b4e", sw=4))
    clip = s.clip('<path d="M14,60 Q62,170 110,60 Z"/>')
    s.add(path("M14,60 Q62,170 110,60 Z", "#ffffff", extra=' opacity="0.35"'))
    mesh = []
    for i in range(-6, 12):
        mesh.append(line(i * 12, 40, i * 12 + 80, 160, "#6cbcd9", 2.5))
        mesh.append(line(i * 12 + 80, 40, i * 12, 160, "#6cbcd9", 2.5))
    s.add(group(mesh, extra=' clip-path="%s"' % clip))
    s.add(path("M14,60 Q62,170 110,60", "none", "#4a9ab8", 4))
    s.add(ellipse(62, 60, 50, 18, "none", outline_of("#ff5a5f"), 11))
    s.add(ellipse(62, 60, 50, 18, "none", "#ff5a5f", 6))
    return s


def fishing_rod():
    """A fishing rod, 260 x 220, handle at the bottom left; line end at (248, 210)."""
    s = Svg(260, 220)
    s.add(line(22, 200, 236, 14, outline_of("#c98b4e"), 14))
    s.add(line(22, 200, 236, 14, "#e8b67a", 8))
    s.add(line(22, 200, 80, 150, "#ff5a5f", 14))
    s.add(circle(70, 160, 14, s.shade("#b8c2cc"), "#5e6b78", 4))
    s.add(path("M236,14 Q250,60 248,210", "none", "#5e6b78", 2.5))
    return s


def shell_scallop(color="#ff9fb5"):
    s = Svg(110, 100)
    pts = []
    n = 7
    d = "M55,92 "
    for i in range(n + 1):
        a = math.radians(200 + i * 140 / n)
        pts.append((55 + 50 * math.cos(a), 72 + 62 * math.sin(a)))
    d = "M55,94 L%s,%s " % (f(pts[0][0]), f(pts[0][1]))
    for i in range(1, len(pts)):
        mx, my = (pts[i - 1][0] + pts[i][0]) / 2, (pts[i - 1][1] + pts[i][1]) / 2
        ang = math.atan2(my - 72, mx - 55)
        d += "Q%s,%s %s,%s " % (f(55 + 60 * math.cos(ang)), f(72 + 72 * math.sin(ang)), f(pts[i][0]), f(pts[i][1]))
    d += "Z"
    s.add(shape(s, "path", d, fill=color, sw=5))
    for i in range(1, n):
        a = math.radians(200 + i * 140 / n)
        s.add(line(55, 90, 55 + 44 * math.cos(a), 72 + 56 * math.sin(a), darker(color, 0.12), 3))
    s.add(shape(s, "path", "M38,82 L72,82 L66,96 L44,96 Z", fill=color, sw=4))
    return s


def starfish(color="#ff9f1c"):
    s = Svg(120, 120)
    s.add(shape(s, "path", round_star_path(60, 64, 56, 26, 5, -90, 0.3), fill=color, sw=5))
    for (x, y) in star_points(60, 64, 30, 12)[::2]:
        s.add(circle(x, y, 4, lighter(color, 0.5)))
    s.add(circle(60, 64, 5, lighter(color, 0.5)))
    return s


# ---- gift box --------------------------------------------------------------------------------------

def gift_base():
    """The gift box without its lid, 220 x 170; the item rises from the opening at (110, 24)."""
    s = Svg(220, 170)
    c, rb = "#ff5a8a", "#ffd23f"
    s.add(shape(s, "rect", 18, 20, 184, 144, 16, fill=c, sw=6))
    s.add(rect(24, 20, 172, 20, darker(c, 0.25), 6))
    s.add(rect(94, 20, 32, 144, s.shade(rb), 0, outline_of(rb), 4))
    s.add(polygon(star_points(58, 104, 18, 8), lighter(c, 0.45)))
    s.add(polygon(star_points(162, 104, 18, 8), lighter(c, 0.45)))
    s.add(shine_rect(30, 48, 52, 10, 5))
    return s


def gift_lid():
    """The gift box's lid with the bow, 240 x 130; it sits on the base with its bottom edge at the
    base's top (lid x 0 = base x -10)."""
    s = Svg(240, 130)
    c, rb = "#ff5a8a", "#ffd23f"
    for sx in (-1, 1):
        s.add(shape(s, "path", "M120,66 C%s,6 %s,10 %s,62 Z" % (120 + sx * 26, 120 + sx * 94, 120 + sx * 40), fill=rb, sw=6))
        s.add(path("M120,64 C%s,26 %s,28 %s,58" % (120 + sx * 26, 120 + sx * 64, 120 + sx * 40), "none",
                   lighter(rb, 0.5), 5))
    s.add(shape(s, "rect", 8, 62, 224, 62, 16, fill=c, sw=6))
    s.add(rect(104, 62, 32, 62, s.shade(rb), 0, outline_of(rb), 4))
    s.add(shape(s, "circle", 120, 62, 16, fill=rb, sw=5))
    s.add(shine_rect(22, 72, 70, 10, 5))
    return s


# ---- food extras -----------------------------------------------------------------------------------

def bread_slice(toasted=False):
    s = Svg(130, 130)
    crust = "#c7813e" if not toasted else "#9a5a26"
    inner = "#fbe3b0" if not toasted else "#e9a95e"
    d = "M30,120 L28,54 C6,50 4,12 34,8 C50,-2 80,-2 96,8 C126,12 124,50 102,54 L100,120 Q100,126 94,126 L36,126 Q30,126 30,120 Z"
    s.add(shape(s, "path", d, fill=crust, sw=5))
    d2 = "M40,114 L38,48 C20,44 18,20 40,18 C54,10 76,10 90,18 C112,20 110,44 92,48 L90,114 Z"
    s.add(path(d2, s.shade(inner, 0.1)))
    for x, y in ((56, 40), (76, 60), (58, 84), (80, 96), (66, 66)):
        s.add(ellipse(x, y, 3, 2, darker(inner, 0.15)))
    return s


def bite_mask():
    """The shape punched out of a food in the bite scene, 90 x 90 (opaque = removed)."""
    s = Svg(90, 90)
    d = "M45,6"
    n = 9
    for i in range(1, n + 1):
        a0 = math.radians(-90 + (i - 0.5) * 360 / n)
        a1 = math.radians(-90 + i * 360 / n)
        d += " Q%s,%s %s,%s" % (f(45 + 30 * math.cos(a0)), f(45 + 30 * math.sin(a0)),
                                f(45 + 39 * math.cos(a1)), f(45 + 39 * math.sin(a1)))
    s.add(path(d + " Z", "#ffffff"))
    return s


def mat_roll(color):
    """A rolled-up sleeping mat, 180 x 90."""
    s = Svg(180, 90)
    s.add(shape(s, "rect", 10, 14, 136, 66, 20, fill=color, sw=5))
    s.add(shape(s, "ellipse", 142, 47, 28, 33, fill=lighter(color, 0.15), sw=5))
    for r in (22, 14, 6):
        s.add(ellipse(142, 47, r * 0.8, r, "none", outline_of(color), 3))
    s.add(rect(50, 12, 14, 70, "#ffd23f", 4, outline_of("#ffd23f"), 3))
    s.add(shine_rect(20, 22, 90, 9, 4))
    return s


def pillow(color="#ffffff"):
    s = Svg(170, 100)
    s.add(shape(s, "path", "M14,22 Q85,4 156,22 Q168,50 156,78 Q85,96 14,78 Q2,50 14,22 Z", fill=color, sw=5,
                stroke="#9fb6d0" if color == "#ffffff" else None))
    s.add(path("M40,30 Q85,20 130,30", "none", "#ffffff", 6, extra=' opacity="0.6"'))
    return s


def build(reg):
    for kind in ("water", "juice", "milk", "lemonade"):
        reg.own("glass_%s_empty" % kind, "items", glass(kind, False), "empty %s glass" % kind)
        reg.own("glass_%s_full" % kind, "items", glass(kind, True), "full %s glass" % kind)
        reg.own("glass_%s_liquid" % kind, "items", glass(kind, True, layer_only=True),
                "the %s alone, a fill layer laid over glass_%s_empty (fill it bottom to top)" % (kind, kind))
    reg.own("cup_coffee_empty", "items", mug(False), "empty coffee mug")
    reg.own("cup_coffee_full", "items", mug(True), "coffee mug full of hot coffee")
    reg.own("cup_coffee_liquid", "items", mug(True, layer_only=True), "the coffee alone (fill layer for the mug)")
    reg.own("cup_cocoa_empty", "items", mug(False, color="#3a86ff"), "empty blue mug")
    reg.own("cup_cocoa_full", "items", mug(True, color="#3a86ff"), "blue mug full of cocoa")
    reg.own("cup_tea_empty", "items", teacup(False), "empty tea cup on its saucer")
    reg.own("cup_tea_full", "items", teacup(True), "tea cup with tea")
    reg.own("jug_coffee_empty", "items", jug("coffee", False), "empty coffee jug (the CoffeeJug)")
    reg.own("jug_coffee_full", "items", jug("coffee", True), "coffee jug with coffee")
    reg.own("jug_juice_empty", "items", jug("juice", False), "the juicer's empty jug")
    reg.own("jug_juice_full", "items", jug("juice", True), "the juicer's jug full of juice")

    reg.own("item_towel", "items", towel(), "teal towel", {"hang point (top middle)": (60, 12)})
    reg.own("item_towel_pink", "items", towel("#ff7eb6"), "pink towel", {"hang point (top middle)": (60, 12)})
    reg.own("item_hair_dryer", "items", hair_dryer(), "hair dryer, nozzle left", {"air out": (8, 52)})
    reg.own("item_spray_bottle", "items", spray_bottle(), "spray bottle, nozzle left", {"spray out": (6, 30)})
    reg.own("item_tissue", "items", tissue(), "one tissue")
    reg.own("item_tissue_box", "items", tissue_box(), "tissue box with a tissue peeking out",
            {"tissue comes out": (85, 40)})
    for l, c, n in (("A", "#ff5a5f", "a"), ("B", "#3a86ff", "b"), ("C", "#5bc85b", "c"), ("1", "#ffd23f", "1"),
                    ("2", "#8e6cef", "2"), ("3", "#ff9f1c", "3")):
        reg.own("toy_block_%s" % n, "items", block(l, c), "toy block with %s" % l)
    reg.own("toy_blocks", "items", block_stack(), "three toy blocks stacked")
    reg.own("toy_beach_ball", "items", beach_ball(), "striped beach ball")
    reg.own("item_mallet", "items", toy_mallet(), "red toy mallet (the games' hammer), head up-left",
            {"strike face": (40, 34), "grip": (120, 140)})
    reg.own("item_mallet_blue", "items", toy_mallet("#3a86ff"), "blue toy mallet", {"strike face": (40, 34)})
    reg.own("item_sand_spoon", "items", sand_spoon(), "beach sand spoon (shovel)", {"scoop": (45, 150)})
    reg.own("item_sand_pail", "items", sand_pail(), "empty beach pail", {"opening": (80, 44)})
    reg.own("item_sand_pail_full", "items", sand_pail(sand=True), "beach pail full of sand", {"opening": (80, 44)})
    reg.own("item_fish_bucket", "items", sand_pail("#2ec4b6"), "teal bucket for caught fish", {"opening": (80, 44)})
    reg.own("item_net", "items", fishing_net(), "fishing / bee net on a handle", {"net centre": (62, 62)})
    reg.own("item_fishing_rod", "items", fishing_rod(), "fishing rod", {"line end": (248, 210)})
    reg.own("sea_shell_pink", "items", shell_scallop(), "pink scallop shell")
    reg.own("sea_shell_yellow", "items", shell_scallop("#ffd97a"), "yellow scallop shell")
    reg.own("sea_shell_blue", "items", shell_scallop("#9fd6ff"), "blue scallop shell")
    reg.own("sea_starfish", "items", starfish(), "orange starfish")
    reg.own("sea_starfish_pink", "items", starfish("#ff7eb6"), "pink starfish")
    reg.own("gift_box_base", "items", gift_base(), "gift box without lid", {"item rises from": (110, 24)})
    reg.own("gift_box_lid", "items", gift_lid(), "gift box lid with bow; bottom edge sits on the base top, "
            "lid left edge 10 px left of the base's", {"hinge (bottom left)": (8, 124)})
    reg.own("food_bread_slice", "items", bread_slice(), "slice of bread")
    reg.own("food_toast", "items", bread_slice(True), "toast (baked bread slice)")
    reg.own("fx_bite_mask", "items", bite_mask(), "bite-shaped cut-out of the bite scene (white = removed)")
    for n, c in (("green", "#5bc85b"), ("red", "#ff5a5f"), ("purple", "#8e6cef")):
        reg.own("mat_roll_%s" % n, "items", mat_roll(c), "rolled-up %s sleeping mat" % n)
    reg.own("item_pillow", "items", pillow(), "white pillow")
    reg.own("item_pillow_pink", "items", pillow("#ffc2dc"), "pink pillow")
