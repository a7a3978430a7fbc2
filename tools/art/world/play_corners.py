"""Small play corners: the playroom's painting easel with its paint pots, brush and the picture
that is painted in, the fishing net that hangs over the sea floor, and the beach's double swing and folding chair."""

import math

from svglib import (Svg, circle, darker, ellipse, lighter, line, outline_of, path, rect, shape, shine_ellipse, shine_rect,
                    soft_shadow)

PAINTS = (("red", "#ff5a5f"), ("yellow", "#ffd23f"), ("blue", "#3a86ff"), ("green", "#5bc85b"))

# The easel: paper board on top, a tray for the pots across the legs.
EASEL_W, EASEL_H = 360, 600
PAPER = (50, 30, 260, 210)  # x, y, w, h of the paper on the board
TRAY_Y = 460  # the tray's top edge: a brush standing on it stays below the paper


def easel():
    s = Svg(EASEL_W, EASEL_H)
    wood = "#c98b4e"
    s.add(soft_shadow(180, EASEL_H - 12, 150, 10))
    # back leg, then the two front legs splayed out
    s.add(shape(s, "path", "M172,40 L188,40 L196,%s L164,%s Z" % (EASEL_H - 20, EASEL_H - 20), fill=darker(wood, 0.15), sw=5))
    for (x0, x1) in ((150, 40), (210, 320)):
        s.add(shape(s, "path", "M%s,20 L%s,20 L%s,%s L%s,%s Z" % (x0 - 10, x0 + 10, x1 + 14, EASEL_H - 15, x1 - 14, EASEL_H - 15),
                    fill=wood, sw=6))
    # the board with its paper
    x, y, w, h = PAPER
    s.add(shape(s, "rect", x - 16, y - 16, w + 32, h + 32, 14, fill=lighter(wood, 0.1), sw=6))
    s.add(rect(x, y, w, h, "#ffffff", 6, "#e3d6c3", 4))
    s.add(circle(180, y - 4, 10, "#ff7eb6", outline_of("#ff7eb6"), 4))  # the clip that holds the paper
    # the tray
    s.add(shape(s, "rect", 24, TRAY_Y, 312, 30, 10, fill=lighter(wood, 0.2), sw=6))
    s.add(rect(24, TRAY_Y - 14, 14, 20, wood, 4, outline_of(wood), 4))
    s.add(rect(322, TRAY_Y - 14, 14, 20, wood, 4, outline_of(wood), 4))
    return s


def easel_picture():
    """What the child paints in on the paper: a house in a garden under the sun (the paper's size)."""
    _, _, w, h = PAPER
    s = Svg(w, h)
    s.add(rect(0, 0, 260, 230, s.vgrad("#bfe9ff", "#e9f8ff"), 6))
    s.add(path("M0,170 Q70,140 130,165 T260,160 L260,230 L0,230 Z", s.vgrad("#8fe08f", "#5bc85b"), "#3f9b4a", 4))
    s.add(circle(210, 45, 26, "#ffd23f", outline_of("#ffd23f"), 4))
    for i in range(8):
        a = math.radians(i * 45)
        s.add(line(210 + 34 * math.cos(a), 45 + 34 * math.sin(a), 210 + 46 * math.cos(a), 45 + 46 * math.sin(a),
                   "#ffb020", 5))
    s.add(shape(s, "rect", 50, 105, 90, 75, 6, fill="#ff9f1c", sw=4))
    s.add(shape(s, "path", "M40,110 L95,65 L150,110 Z", fill="#ff5a5f", sw=4))
    s.add(rect(82, 140, 26, 40, "#9a6234", 4, outline_of("#9a6234"), 3))
    s.add(rect(112, 120, 18, 18, "#bfe9ff", 3, "#3a86ff", 3))
    for (x, c) in ((175, "#ff7eb6"), (200, "#8e6cef"), (225, "#ff5a5f")):
        s.add(line(x, 200, x, 172, "#3f9b4a", 4))
        s.add(circle(x, 166, 9, c, outline_of(c), 3))
        s.add(circle(x, 166, 3, "#ffd23f"))
    # drawn on a 260 x 230 sheet, squeezed onto the paper
    s.body = ['<g transform="scale(%s %s)">' % (w / 260, h / 230)] + s.body + ["</g>"]
    return s


def paint_pot(c):
    s = Svg(100, 90)
    s.add(shape(s, "path", "M10,28 L90,28 L82,84 L18,84 Z", fill="#ffffff", sw=5, stroke="#b8c2cc"))
    s.add(ellipse(50, 28, 40, 12, c, outline_of(c), 5))
    s.add(ellipse(44, 25, 16, 4, lighter(c, 0.5)))
    s.add(rect(18, 48, 64, 18, c, 4))
    return s


def brush():
    """The brush, bristles at the top; its wooden handle runs down."""
    s = Svg(60, 240)
    s.add(shape(s, "rect", 22, 90, 16, 146, 8, fill="#c98b4e", sw=4))
    s.add(shape(s, "rect", 18, 66, 24, 34, 4, fill="#b8c2cc", sw=4))
    s.add(shape(s, "path", "M16,70 Q14,30 30,6 Q46,30 44,70 Z", fill="#f3e3c4", sw=4, stroke="#b89a6a"))
    return s


def brush_paint():
    """The paint on the bristles (same frame as the brush; white, coloured by the paint)."""
    s = Svg(60, 240)
    s.add(path("M17,50 Q17,26 30,8 Q43,26 43,50 Q30,58 17,50 Z", "#ffffff"))
    return s


def paint_dab():
    """One dab of paint (white, coloured by the paint)."""
    s = Svg(40, 40)
    s.add(path("M20,3 Q33,4 36,16 Q39,30 26,36 Q12,39 6,28 Q1,15 9,8 Q14,3 20,3 Z", "#ffffff"))
    return s


def fishing_net():
    """A net hanging from a line of floats: see-through mesh, so what is behind it shows through its cords."""
    s = Svg(320, 420)
    cord = "#d8b27a"
    bag = "M14,30 L306,30 Q300,250 215,392 Q160,412 105,392 Q20,250 14,30 Z"
    cp = s.clip(path(bag, "#000"))
    cords = []
    for i in range(-8, 16):
        x = i * 36
        for (a, b) in ((x, x + 260), (x + 260, x)):
            cords.append(line(a, 30, b, 420, darker(cord, 0.3), 6))
            cords.append(line(a, 30, b, 420, cord, 3))
    s.add('<g clip-path="%s">%s</g>' % (cp, "".join(cords)))
    s.add(path(bag, "none", darker(cord, 0.3), 5))
    # the float line along the top
    s.add(line(8, 28, 312, 28, "#9a6234", 8))
    for x in (30, 95, 160, 225, 290):
        s.add(shape(s, "rect", x - 18, 14, 36, 28, 12, fill="#ff9f1c", sw=4))
        s.add(shine_ellipse(x - 6, 22, 7, 4))
    return s


# The double swing: two seats hanging from one bar, big enough for the home's big kids.
SWING_W, SWING_H = 640, 600
SWING_SEATS = (200, 440)  # x of each seat's middle
SWING_SEAT_Y = 480  # the seats' top


def double_swing():
    s = Svg(SWING_W, SWING_H)
    wood = "#c98b4e"
    s.add(soft_shadow(SWING_W / 2, SWING_H - 12, 300, 10))
    for x0, x1 in ((30, 92), (SWING_W - 30, SWING_W - 92)):
        s.add(shape(s, "path", "M%s,%s L%s,40 L%s,40 L%s,%s Z" % (x0 - 12, SWING_H - 14, x1 - 8, x1 + 12, x0 + 12, SWING_H - 14),
                    fill=wood, sw=6))
    s.add(shape(s, "rect", 60, 24, SWING_W - 120, 36, 16, fill="#2ec4b6", sw=6))
    for cx, c in zip(SWING_SEATS, ("#ff9f1c", "#8e6cef")):
        for x in (cx - 70, cx + 70):
            s.add(line(x, 56, x, SWING_SEAT_Y - 4, outline_of("#c9a77c"), 10))
            s.add(line(x, 56, x, SWING_SEAT_Y - 4, "#f3d9a6", 5))
        s.add(shape(s, "rect", cx - 95, SWING_SEAT_Y - 10, 190, 28, 12, fill=c, sw=6))
        s.add(shine_rect(cx - 80, SWING_SEAT_Y - 6, 90, 7, 3))
    return s


def folding_chair():
    """A folding beach chair facing the viewer, 240 x 320; the seat top at y 190."""
    s = Svg(240, 320)
    wood = "#c98b4e"
    s.add(soft_shadow(120, 310, 100, 8))
    for x0, x1 in ((40, 200), (200, 40)):
        s.add(line(x0, 200, x1, 308, outline_of(wood), 16))
        s.add(line(x0, 200, x1, 308, wood, 9))
    s.add(shape(s, "path", "M44,30 L196,30 L206,196 L34,196 Z", fill="#ffffff", sw=6, stroke="#9a4a5a"))
    for i, x in enumerate(range(44, 196, 38)):
        if i % 2 == 0:
            s.add(path("M%s,30 L%s,30 L%s,196 L%s,196 Z" % (x, x + 38, x + 40, x - 2), "#ff5a5f"))
    s.add(path("M44,30 L196,30 L206,196 L34,196 Z", "none", "#9a4a5a", 6))
    s.add(shape(s, "rect", 20, 180, 200, 30, 12, fill=wood, sw=6))
    return s


def build(reg):
    reg.own("easel", "furniture", easel(), "painting easel: paper on the board, a tray for the paint pots",
            {"paper": (PAPER[0] + PAPER[2] / 2, PAPER[1] + PAPER[3] / 2), "tray top": (180, TRAY_Y)})
    reg.own("easel_picture", "items", easel_picture(), "the picture painted in on the easel's paper (paper-sized)")
    for name, c in PAINTS:
        reg.own("paint_pot_" + name, "items", paint_pot(c), name + " paint pot")
    reg.own("paint_brush", "items", brush(), "paint brush, bristles at the top", {"bristles": (30, 34)})
    reg.own("paint_brush_paint", "items", brush_paint(), "paint on the brush's bristles (white, tinted; same frame)")
    reg.own("fx_paint_dab", "items", paint_dab(), "a dab of paint (white, tinted)")
    reg.own("deep_net", "furniture", fishing_net(), "fishing net hanging from its floats (see-through mesh)")
    reg.own("beach_swing_double", "furniture", double_swing(), "swing frame with two seats for the big kids",
            {"seat 1": (SWING_SEATS[0], SWING_SEAT_Y), "seat 2": (SWING_SEATS[1], SWING_SEAT_Y)})
    reg.own("beach_folding_chair", "furniture", folding_chair(), "striped folding beach chair", {"seat": (120, 190)})
