"""Furniture and big props, drawn for the 1920 x 1080 layout. Key points (seat, lying, hook, water)
are stored with each sprite for the catalog."""

import math

from svglib import (Svg, circle, cloud_path, darker, ellipse, f, group, heart_path, lighter, line, outline_of,
                    path, polygon, rect, round_star_path, shape, shine_ellipse, shine_rect, soft_shadow, star_points)

WOOD = "#e0a15e"
WOOD_D = "#b9773d"
WHITE = "#f7fbff"
STEEL = "#c5d3e0"
TILE = "#dff1fb"


def chair(color="#ff7eb6", wood=WOOD):
    """Side-on chair facing right, 200 x 300; seat top at y 168."""
    s = Svg(200, 300)
    s.add(soft_shadow(100, 292, 80, 8))
    for x in (34, 150):
        s.add(shape(s, "rect", x, 170, 18, 122, 8, fill=wood, sw=5))
    s.add(shape(s, "rect", 26, 20, 26, 170, 12, fill=wood, sw=5))          # back post
    s.add(shape(s, "rect", 30, 36, 44, 106, 18, fill=color, sw=5))          # back cushion
    s.add(shape(s, "rect", 20, 158, 160, 30, 14, fill=wood, sw=5))          # seat board
    s.add(shape(s, "rect", 30, 138, 144, 30, 14, fill=color, sw=5))         # seat cushion
    s.add(shine_rect(42, 142, 70, 8, 4))
    s.add(path(heart_path(52, 86, 12), lighter(color, 0.5)))
    return s


def stool(color="#3a86ff"):
    s = Svg(170, 180)
    s.add(soft_shadow(85, 172, 64, 7))
    s.add(shape(s, "path", "M40,50 L22,170 L40,170 L58,50 Z", fill=WOOD, sw=5))
    s.add(shape(s, "path", "M130,50 L148,170 L130,170 L112,50 Z", fill=WOOD, sw=5))
    s.add(shape(s, "rect", 40, 112, 90, 14, 6, fill=WOOD_D, sw=4))
    s.add(shape(s, "ellipse", 85, 44, 76, 22, fill=color, sw=5))
    s.add(ellipse(85, 36, 62, 12, lighter(color, 0.35)))
    return s


def sofa(color="#8e6cef"):
    """A three-seat sofa, 560 x 300; seat tops at y 170."""
    s = Svg(560, 300)
    s.add(soft_shadow(280, 292, 250, 9))
    for x in (60, 480):
        s.add(shape(s, "rect", x, 250, 22, 42, 6, fill=WOOD_D, sw=4))
    s.add(shape(s, "rect", 40, 30, 480, 170, 50, fill=darker(color, 0.08), sw=6))  # back
    for i in range(3):
        s.add(shape(s, "rect", 78 + i * 138, 48, 128, 120, 34, fill=color, sw=5))
        s.add(shine_rect(96 + i * 138, 60, 60, 12, 6))
    s.add(shape(s, "rect", 40, 160, 480, 100, 30, fill=darker(color, 0.08), sw=6))   # base
    for i in range(3):
        s.add(shape(s, "rect", 74 + i * 138, 150, 136, 50, 22, fill=lighter(color, 0.1), sw=5))
    for x in (12, 484):
        s.add(shape(s, "rect", x, 110, 64, 160, 32, fill=color, sw=6))
        s.add(shine_rect(x + 12, 120, 16, 60, 8))
    return s


def bed(double=False, color="#3a86ff", blanket_only=False):
    """Side view bed, headboard on the left. Single 540 x 320, double 640 x 340."""
    W = 640 if double else 540
    H = 340 if double else 320
    s = Svg(W, H)
    top = H - 170  # mattress top
    bl = "#ffd23f" if not double else "#ff7eb6"
    if not blanket_only:
        s.add(soft_shadow(W / 2, H - 8, W / 2 - 30, 9))
        s.add(shape(s, "rect", 10, 30, 80, H - 40, 36, fill=WOOD, sw=6))          # headboard
        s.add(path(heart_path(50, 100, 20), lighter(WOOD, 0.45)))
        s.add(shape(s, "rect", W - 70, top - 30, 60, 170, 28, fill=WOOD, sw=6))   # footboard
        for x in (30, W - 60):
            s.add(shape(s, "rect", x, H - 40, 26, 34, 8, fill=WOOD_D, sw=4))
        s.add(shape(s, "rect", 70, top + 40, W - 120, 80, 20, fill=WOOD_D, sw=6))   # frame
        s.add(shape(s, "rect", 66, top, W - 120, 70, 30, fill=WHITE, sw=5, stroke="#9fb6d0"))  # mattress
        pw = 150 if double else 160
        s.add(shape(s, "path", "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
            84, top + 6, 84 + pw / 2, top - 30, 84 + pw, top + 6, 84 + pw + 10, top + 30, 84 + pw, top + 50,
            84 + pw / 2, top + 60, 84, top + 50, 74, top + 30, 84, top + 6), fill="#ffffff", sw=5, stroke="#9fb6d0"))
    # blanket: from the pillow's edge to the foot, covering the body
    bx = 200 if not double else 190
    d = "M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (
        bx, top + 10, bx + 60, top - 30, bx + 200, top - 24, W - 90, top - 10, W - 60, top, W - 66, top + 40,
        W - 70, top + 100, bx + 100, top + 110, bx - 20, top + 96)
    s.add(shape(s, "path", d, fill=bl, sw=6))
    s.add(path("M%s,%s Q%s,%s %s,%s" % (bx + 10, top + 40, bx + 40, top + 20, bx + 30, top + 90), "none",
               darker(bl, 0.12), 5))
    for i, x in enumerate(range(bx + 90, W - 110, 90)):
        s.add(polygon(star_points(x, top + 40 + (i % 2) * 24, 14, 6), "#ffffff", extra=' opacity="0.8"'))
    return s, top


def baby_cot(color="#ff9fc9", blanket_only=False):
    """A baby cot seen from the front-side, 420 x 340; the mattress top is at y 200."""
    W, H = 420, 340
    s = Svg(W, H)
    top = 200
    if not blanket_only:
        s.add(soft_shadow(210, 332, 180, 8))
        for x in (20, 372):
            s.add(shape(s, "rect", x, 40, 28, 292, 14, fill=WOOD, sw=5))
            s.add(shape(s, "circle", x + 14, 40, 20, fill=color, sw=5))
        s.add(shape(s, "rect", 40, 196, 340, 40, 12, fill=WHITE, sw=5, stroke="#9fb6d0"))
        s.add(shape(s, "path", "M60,196 Q60,160 110,160 Q160,160 160,196 Z", fill="#ffffff", sw=4, stroke="#9fb6d0"))
    s.add(shape(s, "path", "M150,200 Q170,170 230,172 L360,176 Q378,180 376,200 L370,236 L150,236 Z", fill=color, sw=5))
    for x in (210, 270, 330):
        s.add(circle(x, 208, 8, "#ffffff", extra=' opacity="0.85"'))
    if not blanket_only:
        # front rails over the mattress
        s.add(shape(s, "rect", 40, 236, 340, 22, 10, fill=WOOD, sw=5))
        s.add(shape(s, "rect", 40, 118, 340, 18, 9, fill=WOOD, sw=5))
        for x in range(74, 360, 38):
            s.add(rect(x, 136, 10, 100, WOOD_D, 5, extra=' opacity="0.9"'))
        s.add(shape(s, "rect", 40, 290, 340, 16, 8, fill=WOOD_D, sw=4))
    return s


def sleeping_mat(color="#5bc85b", blanket_only=False):
    """A sleeping mat on the floor, 460 x 130; mat top at y 70."""
    W, H = 460, 130
    s = Svg(W, H)
    if not blanket_only:
        s.add(soft_shadow(230, 118, 220, 8))
        s.add(shape(s, "rect", 10, 70, 440, 44, 20, fill=color, sw=5))
        for x in range(40, 440, 40):
            s.add(line(x, 78, x, 106, lighter(color, 0.3), 4))
        s.add(shape(s, "ellipse", 80, 68, 60, 20, fill="#ffffff", sw=4, stroke="#9fb6d0"))
    bl = lighter(color, 0.15)
    s.add(shape(s, "path", "M140,72 Q170,34 250,36 L430,40 Q450,44 446,72 L440,100 L140,100 Z",
                fill="#ffd23f" if color != "#ffd23f" else "#ff7eb6", sw=5))
    for x in (220, 300, 380):
        s.add(circle(x, 66, 8, "#ffffff", extra=' opacity="0.8"'))
    return s


def table(color="#e0a15e", cloth=None, W=440, H=250):
    s = Svg(W, H)
    s.add(soft_shadow(W / 2, H - 8, W / 2 - 30, 8))
    for x in (40, W - 68):
        s.add(shape(s, "rect", x, 40, 28, H - 48, 10, fill=darker(color, 0.1), sw=5))
    s.add(shape(s, "rect", 10, 20, W - 20, 34, 14, fill=color, sw=6))
    if cloth:
        d = "M14,22 L%s,22 L%s,80 " % (W - 14, W - 20)
        n = 8
        for i in range(n):
            x0 = W - 20 - i * (W - 40) / n
            x1 = W - 20 - (i + 1) * (W - 40) / n
            d += "Q%s,%s %s,80 " % (f((x0 + x1) / 2), 100, f(x1))
        d += "Z"
        s.add(shape(s, "path", d, fill=cloth, sw=5))
        for i in range(n):
            s.add(circle(20 + (i + 0.5) * (W - 40) / n, 50, 7, "#ffffff", extra=' opacity="0.8"'))
    else:
        s.add(shine_rect(24, 26, W * 0.4, 8, 4))
    return s


def round_table(color="#ffffff", cloth="#ff7eb6"):
    s = Svg(360, 260)
    s.add(soft_shadow(180, 252, 120, 8))
    s.add(shape(s, "rect", 164, 60, 32, 180, 10, fill="#9aa8b8", sw=5))
    s.add(shape(s, "ellipse", 180, 246, 80, 12, fill="#9aa8b8", sw=4))
    s.add(shape(s, "path", "M14,46 Q180,10 346,46 L336,96 Q180,120 24,96 Z", fill=cloth, sw=6))
    s.add(shape(s, "ellipse", 180, 46, 166, 34, fill=lighter(cloth, 0.35), sw=5))
    return s


def wall_shelf(color=WOOD):
    s = Svg(420, 110)
    s.add(shape(s, "rect", 10, 60, 400, 30, 12, fill=color, sw=5))
    for x in (60, 330):
        s.add(shape(s, "path", "M%s,90 L%s,106 L%s,90 Z" % (x, x + 14, x + 30), fill=darker(color, 0.1), sw=4))
    s.add(shine_rect(24, 64, 150, 7, 3))
    return s


def toilet_roll_holder(color="#c9d3de"):
    """A wall holder for a toilet roll, 160 x 90: a plate along the top and two arms down to the
    roll's middle (the roll hides their ends); the roll's middle sits at (80, 66)."""
    s = Svg(160, 90)
    s.add(shape(s, "rect", 8, 8, 144, 24, 12, fill=color, sw=5))
    for x in (18, 128):
        s.add(shape(s, "rect", x, 22, 14, 50, 7, fill=darker(color, 0.08), sw=4))
    s.add(shine_rect(20, 12, 70, 5, 2))
    return s


def bell_hook(color=WOOD):
    """A little wooden plaque on the wall with a hook the wall bell hangs from, 100 x 80; the
    hook's ring ends at (50, 72)."""
    s = Svg(100, 80)
    s.add(shape(s, "rect", 8, 6, 84, 26, 10, fill=color, sw=5))
    s.add(shine_rect(18, 10, 40, 5, 2))
    s.add(line(50, 30, 50, 58, "#6b7785", 6))
    s.add(circle(50, 64, 8, "none", "#6b7785", 5))
    return s


def bookshelf(color=WOOD):
    """A standing shelf, 320 x 460; shelf tops at y 150, 270, 390 (items stand on them)."""
    s = Svg(320, 460)
    s.add(soft_shadow(160, 452, 140, 8))
    s.add(shape(s, "rect", 10, 20, 300, 432, 20, fill=color, sw=6))
    s.add(rect(30, 40, 260, 392, darker(color, 0.2), 10))
    for y in (150, 270, 390):
        s.add(shape(s, "rect", 22, y, 276, 20, 8, fill=lighter(color, 0.1), sw=4))
    books = [("#ff5a5f", 28, 72), ("#3a86ff", 24, 86), ("#5bc85b", 30, 66), ("#ffd23f", 22, 80), ("#8e6cef", 28, 74)]
    x = 44
    for c, w, h in books:
        s.add(shape(s, "rect", x, 150 - h, w, h, 5, fill=c, sw=3))
        s.add(rect(x + 4, 150 - h + 10, w - 8, 5, lighter(c, 0.5), 2))
        x += w + 6
    return s, (150, 270, 390)


def clothes_rail():
    """A clothes rail with five empty hangers, 520 x 460; hooks at y 60."""
    W, H = 520, 460
    s = Svg(W, H)
    s.add(soft_shadow(260, 450, 230, 8))
    for x in (40, 470):
        s.add(shape(s, "rect", x, 40, 18, 380, 9, fill="#9aa8b8", sw=5))
        s.add(shape(s, "rect", x - 30, 420, 78, 20, 10, fill="#9aa8b8", sw=5))
        for dx in (-26, 40):
            s.add(circle(x + dx + 4, 446, 9, "#5e6b78"))
    s.add(shape(s, "rect", 30, 40, 458, 18, 9, fill=STEEL, sw=5))
    hooks = []
    cols = ["#ff5a5f", "#ffd23f", "#5bc85b", "#3a86ff", "#8e6cef"]
    for i, x in enumerate(range(110, 460, 76)):
        c = cols[i % 5]
        s.add(path("M%s,70 Q%s,46 %s,50 Q%s,54 %s,62" % (x, x, x + 10, x + 16, x + 10), "none", "#5e6b78", 4))
        s.add(path("M%s,74 L%s,104 L%s,104 Z" % (x, x - 52, x + 52), "none", outline_of(c), 12))
        s.add(path("M%s,74 L%s,104 L%s,104 Z" % (x, x - 52, x + 52), "none", c, 6))
        hooks.append((x, 74))
    return s, hooks


def towel_holder(with_towel, color="#2ec4b6"):
    """A standing towel rack, 220 x 330. The towel hangs from the bar at (110, 76)."""
    s = Svg(220, 330)
    s.add(soft_shadow(110, 322, 86, 7))
    s.add(shape(s, "rect", 100, 70, 20, 246, 10, fill=STEEL, sw=5))
    s.add(shape(s, "ellipse", 110, 316, 70, 12, fill=STEEL, sw=5))
    s.add(shape(s, "rect", 20, 64, 180, 18, 9, fill=STEEL, sw=5))
    for x in (20, 200):
        s.add(shape(s, "circle", x, 73, 14, fill="#ffd23f", sw=4))
    if with_towel:
        s.add(shape(s, "path", "M44,70 Q110,56 176,70 L170,236 Q110,248 50,236 Z", fill=color, sw=5))
        s.add(path("M44,70 Q110,56 176,70 L176,90 Q110,80 44,90 Z", darker(color, 0.12), outline_of(color), 4))
        for y in (196, 214):
            s.add(path("M50,%s Q110,%s 170,%s" % (y, y + 10, y), "none", "#ffffff", 6, extra=' opacity="0.9"'))
        s.add(path("M64,104 L62,170", "none", "#ffffff", 8, extra=' opacity="0.3"'))
    return s


def shower(curtain=None):
    """A shower corner, 360 x 760: tray at the bottom, pipe and shower head at the top.
    curtain: None (no curtain), 'open' or 'closed'."""
    W, H = 360, 760
    s = Svg(W, H)
    if curtain is None:
        s.add(soft_shadow(180, 748, 170, 9))
        s.add(shape(s, "rect", 10, 690, 340, 56, 24, fill=WHITE, sw=6, stroke="#8aa6c1"))
        s.add(ellipse(180, 700, 40, 8, "#8aa6c1"))
        s.add(shape(s, "rect", 290, 60, 22, 640, 11, fill=STEEL, sw=5))            # pipe
        s.add(path("M301,70 Q301,34 262,34 L186,34 Q166,34 166,56 L166,80", "none", outline_of(STEEL), 26))
        s.add(path("M301,70 Q301,34 262,34 L186,34 Q166,34 166,56 L166,80", "none", STEEL, 16))
        s.add(shape(s, "path", "M110,80 L222,80 Q236,80 230,94 L218,118 L114,118 L102,94 Q96,80 110,80 Z",
                    fill="#9fd6ff", sw=5))
        for x in range(124, 214, 16):
            s.add(circle(x, 110, 3.5, "#3a6b99"))
        s.add(shape(s, "rect", 270, 420, 60, 24, 10, fill="#ff5a5f", sw=4))          # tap
        s.add(shape(s, "rect", 270, 470, 60, 24, 10, fill="#3a86ff", sw=4))
        s.add(shape(s, "rect", 10, 6, 340, 18, 9, fill=STEEL, sw=5))                  # curtain rail
    else:
        c = "#8fd3ff"
        if curtain == "closed":
            d = "M12,24 " + " ".join("Q%s,%s %s,24" % (24 + i * 48, 10, 48 + i * 48) for i in range(7)) + \
                " L344,650 " + " ".join("Q%s,%s %s,650" % (320 - i * 48, 672, 296 - i * 48) for i in range(7)) + " Z"
            s.add(shape(s, "path", d, fill=c, sw=5))
            for x in range(48, 340, 48):
                s.add(line(x, 34, x - 4, 640, darker(c, 0.1), 5))
            for y in range(120, 640, 110):
                for x in range(60, 320, 96):
                    s.add(circle(x + (y // 110 % 2) * 40, y, 12, "#ffffff", extra=' opacity="0.75"'))
        else:
            d = "M12,24 Q30,10 48,24 Q66,10 84,24 L76,650 Q50,670 20,650 Z"
            s.add(shape(s, "path", d, fill=c, sw=5))
            s.add(line(44, 34, 40, 640, darker(c, 0.1), 5))
            for y in range(120, 640, 110):
                s.add(circle(46, y, 10, "#ffffff", extra=' opacity="0.75"'))
        for i in range(8):
            s.add(circle(20 + i * 46 if curtain == "closed" else 20 + i * 10, 16, 8, "none", "#5e6b78", 4))
    return s


def bath_tub(water=False):
    """A bath tub on feet, 600 x 320; the tap is on the left, its mouth at (70, 92)."""
    W, H = 600, 320
    s = Svg(W, H)
    c = WHITE
    s.add(soft_shadow(300, 312, 270, 8))
    for x in (90, 490):
        s.add(shape(s, "path", "M%s,250 Q%s,300 %s,304 L%s,304 Q%s,300 %s,250 Z" % (x, x - 6, x - 14, x + 34, x + 26, x + 20),
                    fill="#ffd23f", sw=4))
    s.add(shape(s, "rect", 40, 40, 30, 70, 10, fill=STEEL, sw=5))
    s.add(shape(s, "path", "M44,52 Q44,30 70,30 L92,30 Q104,30 104,44 L104,70 L88,70 L88,50 L64,50 L64,60", fill=STEEL, sw=5))
    if water:
        s.add(shape(s, "path", "M34,116 Q300,92 566,116 L560,132 L40,132 Z", fill="#8fd3ff", sw=4))
        for x, y, r in ((120, 100, 22), (160, 92, 28), (210, 100, 20), (390, 96, 24), (440, 90, 30), (490, 100, 20)):
            s.add(circle(x, y, r, "#ffffff", "#b9d7ee", 3))
            s.add(circle(x - r * 0.35, y - r * 0.35, r * 0.22, "#ffffff", "#cfe4f5", 2))
    s.add(shape(s, "path", "M20,110 L580,110 Q590,110 586,124 Q560,270 440,270 L160,270 Q40,270 14,124 Q10,110 20,110 Z",
                fill="#ff9fc9", sw=6))
    s.add(shape(s, "rect", 10, 100, 580, 32, 16, fill=c, sw=6, stroke="#8aa6c1"))
    s.add(path("M70,160 Q110,240 200,246", "none", "#ffffff", 10, extra=' opacity="0.5"'))
    for x in (250, 330, 410):
        s.add(path(heart_path(x, 196, 16), lighter("#ff9fc9", 0.45)))
    return s


def tub_tap_water(frame):
    """Running water from the tub tap, 40 x 80; two frames that alternate."""
    s = Svg(40, 80)
    w = 14 if frame == 1 else 18
    s.add(rect(20 - w / 2, 0, w, 80, "#6cc6ff", w / 2, extra=' opacity="0.85"'))
    s.add(rect(20 - w / 2 + 3, 4 + frame * 10, 4, 40, "#ffffff", 2, extra=' opacity="0.8"'))
    return s


def toilet(lid_open=True):
    """A toilet seen from the side facing right, 260 x 340; seat top at y 190."""
    s = Svg(260, 340)
    s.add(soft_shadow(130, 330, 100, 8))
    s.add(shape(s, "rect", 14, 20, 100, 150, 22, fill=WHITE, sw=6, stroke="#8aa6c1"))    # cistern
    s.add(shape(s, "rect", 6, 10, 116, 26, 12, fill=WHITE, sw=5, stroke="#8aa6c1"))
    s.add(shape(s, "path", "M60,190 L226,190 Q236,250 170,280 L160,320 L80,320 L84,270 Q60,240 60,190 Z",
                fill=WHITE, sw=6, stroke="#8aa6c1"))
    s.add(shape(s, "rect", 50, 176, 190, 24, 12, fill="#8fd3ff", sw=5))                  # seat
    if lid_open:
        s.add(shape(s, "rect", 44, 60, 24, 126, 12, fill="#8fd3ff", sw=5))
    s.add(path(heart_path(64, 96, 14), "#8fd3ff"))
    s.add(shine_rect(26, 44, 14, 80, 7))
    return s


def flush_lever(on):
    s = Svg(70, 50)
    s.add(circle(14, 25, 12, STEEL, outline_of(STEEL), 4))
    s.add(line(14, 25, 60, 40 if on else 18, outline_of(STEEL), 16))
    s.add(line(14, 25, 60, 40 if on else 18, STEEL, 8))
    return s


def toilet_door(side):
    """One half of the toilet's double door, 200 x 520 (left or right)."""
    s = Svg(200, 520)
    c = "#5bc85b"
    s.add(shape(s, "rect", 6, 6, 188, 508, 24, fill=c, sw=6))
    s.add(rect(30, 40, 140, 180, lighter(c, 0.3), 18, outline_of(c), 4))
    s.add(rect(30, 260, 140, 220, lighter(c, 0.3), 18, outline_of(c), 4))
    kx = 176 if side == "left" else 24
    s.add(shape(s, "circle", kx, 250, 14, fill="#ffd23f", sw=4))
    s.add(path(heart_path(100, 130, 26), "#ffffff", extra=' opacity="0.8"'))
    return s


def wash_basin(water=False):
    """A wash basin on a pedestal, 280 x 360; the tap mouth is at (140, 66), the bowl top at y 112."""
    s = Svg(280, 360)
    s.add(soft_shadow(140, 350, 80, 8))
    s.add(shape(s, "path", "M106,170 L98,346 L182,346 L174,170 Z", fill=WHITE, sw=6, stroke="#8aa6c1"))
    s.add(shape(s, "rect", 124, 40, 32, 76, 10, fill=STEEL, sw=5))
    s.add(shape(s, "path", "M126,46 Q126,24 150,24 L164,24 Q174,24 172,36 L168,70 L150,70 L150,44 L140,44", fill=STEEL, sw=5))
    s.add(shape(s, "rect", 96, 28, 28, 14, 6, fill="#ff5a5f", sw=3))
    s.add(shape(s, "path", "M10,112 L270,112 Q262,196 140,200 Q18,196 10,112 Z", fill=WHITE, sw=6, stroke="#8aa6c1"))
    if water:
        s.add(ellipse(140, 118, 110, 10, "#8fd3ff", "#5aaee6", 3))
    s.add(shape(s, "rect", 4, 102, 272, 22, 11, fill=WHITE, sw=5, stroke="#8aa6c1"))
    s.add(path("M40,140 Q70,180 120,186", "none", "#d5e6f5", 8))
    return s


def basin_water():
    s = Svg(240, 40)
    s.add(ellipse(120, 20, 112, 14, s.vgrad("#bfe6ff", "#6cc6ff"), "#5aaee6", 3))
    for x in (60, 120, 180):
        s.add(ellipse(x, 18, 16, 4, "#ffffff", extra=' opacity="0.7"'))
    return s


def tap_water(h=120):
    s = Svg(30, h)
    s.add(rect(8, 0, 14, h, s.vgrad("#9fdcff", "#5ab8ff"), 7, extra=' opacity="0.85"'))
    s.add(rect(11, 6, 4, h * 0.6, "#ffffff", 2, extra=' opacity="0.8"'))
    return s


def fridge(open_=False):
    """A fridge, 320 x 600. Closed: door with handle. Open: shelves inside (slot centres listed),
    the door swung out to the right (the picture is 520 wide when open)."""
    W = 520 if open_ else 320
    s = Svg(W, 600)
    c = "#8fd3ff"
    s.add(soft_shadow(160, 592, 150, 8))
    s.add(shape(s, "rect", 10, 10, 300, 576, 36, fill=c, sw=6))
    slots = []
    if open_:
        s.add(rect(30, 34, 260, 530, "#f4fbff", 22, outline_of(c), 4))
        s.add(rect(30, 34, 260, 20, "#fff7c2", 10))
        for y in (190, 330, 470):
            s.add(shape(s, "rect", 36, y, 248, 14, 6, fill="#d2ecff", sw=3))
        for y in (190, 330, 470):
            for x in (90, 230):
                slots.append((x, y - 50))
        s.add(rect(36, 486, 248, 70, lighter(c, 0.3), 16, outline_of(c), 3))
        s.add(shape(s, "path", "M310,20 L500,60 Q512,62 512,76 L512,520 Q512,534 500,536 L310,576 Z", fill=c, sw=6))
        s.add(path("M340,60 L486,88 L486,500 L340,530 Z", lighter(c, 0.3), outline_of(c), 3))
        for y in (170, 310, 450):
            s.add(shape(s, "rect", 350, y, 130, 14, 6, fill="#d2ecff", sw=3))
    else:
        s.add(line(14, 200, 306, 200, outline_of(c), 5))
        s.add(shape(s, "rect", 250, 80, 22, 90, 11, fill=STEEL, sw=4))
        s.add(shape(s, "rect", 250, 240, 22, 150, 11, fill=STEEL, sw=4))
        s.add(shine_rect(30, 30, 24, 150, 12))
        s.add(shine_rect(30, 220, 24, 300, 12))
        for (x, y, col) in ((90, 300, "#ff5a5f"), (150, 360, "#ffd23f"), (110, 430, "#5bc85b")):
            s.add(path(heart_path(x, y, 18), col, outline_of(col), 3))
        s.add(polygon(star_points(180, 120, 22, 10), "#ff9f1c", outline_of("#ff9f1c"), 3))
    return s, slots


def oven(open_=False, glow=False):
    """A cooker, 340 x 360: hob on top, oven door below (door opening at (170, 230))."""
    s = Svg(340, 380 if open_ else 360)
    c = "#ff7e6b"
    s.add(soft_shadow(170, 352, 160, 8))
    s.add(shape(s, "rect", 10, 30, 320, 320, 30, fill=c, sw=6))
    s.add(shape(s, "rect", 4, 20, 332, 34, 14, fill="#5e6b78", sw=5))
    for x in (90, 250):
        s.add(ellipse(x, 22, 50, 8, "#3a3340"))
    for i, x in enumerate((60, 120, 220, 280)):
        s.add(shape(s, "circle", x, 86, 16, fill="#ffffff", sw=4))
        s.add(line(x, 86, x + 8 * math.cos(i), 86 - 10, outline_of(c), 4))
    s.add(circle(170, 86, 8, "#5bc85b" if glow else "#ffd23f", outline_of("#ffd23f"), 3))
    if open_:
        s.add(rect(40, 130, 260, 180, "#3a2a30", 24))
        s.add(rect(60, 210, 220, 10, "#9aa8b8", 5))
        s.add(shape(s, "path", "M30,310 L310,310 L330,374 L10,374 Z", fill=c, sw=6))
        s.add(path("M70,324 L270,324 L280,360 L60,360 Z", "#3a2a30", extra=' opacity="0.5"'))
    else:
        win = "#ffb347" if glow else "#3a2a30"
        s.add(shape(s, "rect", 30, 120, 280, 210, 28, fill=lighter(c, 0.1), sw=5))
        s.add(rect(62, 170, 216, 130, win, 22, outline_of(c), 5))
        if glow:
            s.add(rect(62, 170, 216, 130, s.rgrad([(0, "#fff2a8"), (1, "#ff9f1c", 0)]), 22))
        s.add(shine_rect(76, 180, 80, 12, 6, 0.3))
        s.add(shape(s, "rect", 80, 136, 180, 20, 10, fill=STEEL, sw=4))
    return s


def kitchen_counter(with_sink=False, W=640):
    """A kitchen counter with two cupboards, W x 330; worktop at y 30."""
    s = Svg(W, 330)
    c = "#ffd98a"
    s.add(soft_shadow(W / 2, 322, W / 2 - 20, 8))
    s.add(shape(s, "rect", 20, 50, W - 40, 272, 18, fill=c, sw=6))
    n = 3 if W >= 600 else 2
    dw = (W - 80) / n
    for i in range(n):
        x = 40 + i * dw
        s.add(shape(s, "rect", x, 70, dw - 16, 232, 18, fill=lighter(c, 0.15), sw=4))
        s.add(shape(s, "rect", x + dw / 2 - 30, 96, 44, 14, 7, fill="#9aa8b8", sw=3))
    s.add(shape(s, "rect", 6, 20, W - 12, 40, 14, fill="#f4f8ff", sw=6, stroke="#8aa6c1"))
    if with_sink:
        s.add(ellipse(W / 2, 30, 130, 12, "#a9c2d9", "#7f9bb5", 4))
    return s


def sink():
    """A kitchen sink counter, 420 x 360: basin top at y 110, tap mouth at (210, 64)."""
    s = Svg(420, 360)
    c = "#ffd98a"
    s.add(soft_shadow(210, 352, 190, 8))
    s.add(shape(s, "rect", 20, 130, 380, 222, 18, fill=c, sw=6))
    for x in (40, 214):
        s.add(shape(s, "rect", x, 150, 166, 182, 16, fill=lighter(c, 0.15), sw=4))
        s.add(shape(s, "circle", x + (140 if x == 40 else 26), 240, 10, fill="#9aa8b8", sw=3))
    s.add(shape(s, "rect", 196, 30, 28, 84, 10, fill=STEEL, sw=5))
    s.add(shape(s, "path", "M198,40 Q198,12 226,12 L246,12 Q260,12 258,28 L254,64 L236,64 L236,32 L214,32", fill=STEEL, sw=5))
    s.add(shape(s, "rect", 6, 104, 408, 36, 14, fill="#f4f8ff", sw=6, stroke="#8aa6c1"))
    s.add(ellipse(210, 114, 120, 10, "#a9c2d9", "#7f9bb5", 4))
    return s


def sink_water():
    s = Svg(250, 60)
    s.add(ellipse(125, 40, 118, 12, "#8fd3ff", "#5aaee6", 3))
    for x, y, r in ((50, 30, 14), (80, 22, 18), (120, 30, 12), (160, 20, 18), (200, 30, 14)):
        s.add(circle(x, y, r, "#ffffff", "#b9d7ee", 3))
    return s


def cupboard_door(open_=False, side="left"):
    """A wall cupboard door, 200 x 240 closed; open it is a thin door seen edge-on (60 x 240)
    with the shelf inside shown by the room's own picture."""
    if open_:
        s = Svg(70, 250)
        c = "#ff9fc9"
        s.add(shape(s, "path", "M10,10 L60,30 L60,220 L10,240 Z", fill=c, sw=5))
        s.add(circle(50, 125, 6, "#ffd23f", outline_of("#ffd23f"), 3))
        return s
    s = Svg(200, 250)
    c = "#ff9fc9"
    s.add(shape(s, "rect", 6, 6, 188, 238, 20, fill=c, sw=6))
    s.add(rect(28, 28, 144, 194, lighter(c, 0.3), 14, outline_of(c), 4))
    kx = 170 if side == "left" else 30
    s.add(shape(s, "circle", kx, 125, 12, fill="#ffd23f", sw=4))
    s.add(path(heart_path(100, 120, 24), "#ffffff", extra=' opacity="0.7"'))
    return s


def cupboard_inside():
    s = Svg(200, 250)
    s.add(shape(s, "rect", 6, 6, 188, 238, 20, fill="#b9773d", sw=6))
    s.add(rect(20, 20, 160, 210, "#8a5a30", 12))
    s.add(shape(s, "rect", 20, 120, 160, 14, 6, fill="#e0a15e", sw=3))
    return s


def door(open_=False, color="#ff9f1c"):
    """A room door in its frame, 320 x 580 (closed) / same frame with the door swung open."""
    s = Svg(320, 580)
    s.add(shape(s, "rect", 6, 6, 308, 574, 40, fill="#f4e3c8", sw=6))
    if open_:
        s.add(rect(30, 30, 260, 550, s.vgrad("#bfe9ff", "#9fe39a", "#dff6ff"), 28))
        s.add(path(cloud_path(120, 120, 120, 50), "#ffffff", extra=' opacity="0.9"'))
        s.add(rect(30, 420, 260, 160, "#7bd36b"))
        s.add(shape(s, "path", "M30,30 L90,60 L90,560 L30,580 Z", fill=color, sw=5))
        s.add(circle(78, 320, 8, "#ffd23f", outline_of("#ffd23f"), 3))
    else:
        s.add(shape(s, "rect", 30, 30, 260, 550, 28, fill=color, sw=6))
        s.add(rect(60, 70, 200, 170, lighter(color, 0.3), 20, outline_of(color), 4))
        s.add(rect(60, 280, 200, 250, lighter(color, 0.3), 20, outline_of(color), 4))
        s.add(circle(160, 155, 50, "#bfe9ff", outline_of(color), 4))
        s.add(shape(s, "circle", 250, 320, 16, fill="#ffd23f", sw=4))
    return s


def beach_swing():
    """A swing frame with one seat, 460 x 560; the seat top is at y 440."""
    s = Svg(460, 560)
    s.add(soft_shadow(230, 548, 220, 9))
    for x0, x1 in ((30, 90), (430, 370)):
        s.add(shape(s, "path", "M%s,546 L%s,40 L%s,40 L%s,546 Z" % (x0 - 12, x1 - 8, x1 + 12, x0 + 12), fill=WOOD, sw=6))
    s.add(shape(s, "rect", 60, 24, 340, 36, 16, fill="#ff5a5f", sw=6))
    for x in (150, 310):
        s.add(line(x, 56, x, 436, outline_of("#c9a77c"), 10))
        s.add(line(x, 56, x, 436, "#f3d9a6", 5))
    s.add(shape(s, "rect", 120, 430, 220, 28, 12, fill="#3a86ff", sw=6))
    s.add(shine_rect(136, 434, 100, 7, 3))
    return s


def horse_chair(color="#ffffff", mane="#ff7eb6"):
    """A carousel horse on its pole, facing right, 300 x 420; the saddle (seat) is at (140, 200)."""
    s = Svg(300, 420)
    s.add(shape(s, "rect", 132, 0, 18, 420, 9, fill="#ffd23f", sw=5))
    for y in range(30, 420, 46):
        s.add(line(132, y, 150, y + 20, "#ff9f1c", 6))
    body = "M60,200 Q60,150 120,150 L196,150 Q226,150 232,120 L238,80 Q246,56 270,66 Q292,78 284,104 L262,140 Q254,170 232,196 Q214,250 160,252 L110,252 Q60,250 60,200 Z"
    s.add(shape(s, "path", "M90,240 L60,300 L80,310 L114,250 Z", fill=color, sw=5, stroke="#8aa6c1"))
    s.add(shape(s, "path", "M200,236 L236,292 L254,282 L220,232 Z", fill=color, sw=5, stroke="#8aa6c1"))
    s.add(shape(s, "path", body, fill=color, sw=6, stroke="#8aa6c1"))
    s.add(shape(s, "path", "M224,96 Q200,100 206,140 Q214,118 232,112 Z", fill=mane, sw=4))
    s.add(shape(s, "path", "M240,70 Q230,50 246,44 Q252,60 252,68 Z", fill=color, sw=4, stroke="#8aa6c1"))
    s.add(shape(s, "path", "M64,190 Q30,190 24,240 Q44,226 62,226 Z", fill=mane, sw=4))
    s.add(circle(262, 86, 6, "#3b2448"))
    s.add(shape(s, "path", "M108,150 Q140,128 176,150 L176,176 L108,176 Z", fill="#ff5a5f", sw=5))
    s.add(shape(s, "rect", 100, 170, 84, 20, 8, fill="#3a86ff", sw=4))
    for x in (70, 246):
        s.add(circle(x if x < 100 else 250, 300 if x < 100 else 288, 10, "#ffd23f", outline_of("#ffd23f"), 3))
    return s


def boat(color="#ff5a5f"):
    """A small rowing boat on water, 560 x 260, two seats: (170, 120) and (380, 120)."""
    s = Svg(560, 260)
    s.add(shape(s, "path", "M20,110 L540,110 Q530,220 430,236 L130,236 Q30,220 20,110 Z", fill=color, sw=7))
    s.add(shape(s, "rect", 10, 96, 540, 28, 14, fill="#ffffff", sw=6))
    s.add(path("M60,170 Q280,196 500,170", "none", "#ffffff", 10, extra=' opacity="0.9"'))
    for x in (170, 380):
        s.add(shape(s, "rect", x - 60, 112, 120, 18, 8, fill=WOOD, sw=4))
    s.add(circle(470, 150, 14, "#ffd23f", outline_of("#ffd23f"), 4))
    # the water the boat sits in: a rounded ripple so it blends into any sea
    s.add(ellipse(280, 240, 272, 18, "#4aa8f0", extra=' opacity="0.9"'))
    s.add(path("M60,236 Q110,226 160,236", "none", "#ffffff", 5, extra=' opacity="0.8"'))
    s.add(path("M380,238 Q430,228 480,238", "none", "#ffffff", 5, extra=' opacity="0.8"'))
    return s


def coconut_tree():
    """A coconut palm, 520 x 860; coconuts hang at (246, 212) - the drop point."""
    s = Svg(520, 860)
    s.add(soft_shadow(280, 846, 120, 12))
    trunk = "M244,200 Q270,500 220,846 L310,846 Q330,500 280,200 Z"
    s.add(shape(s, "path", trunk, fill="#c98b4e", sw=7))
    for i, y in enumerate(range(240, 830, 46)):
        x = 262 + (y - 240) * -0.05
        s.add(path("M%s,%s Q%s,%s %s,%s" % (f(x - 30 - i * 0.8), y, f(x + 8), y + 18, f(x + 40 + i * 0.8), y),
                   "none", outline_of("#c98b4e"), 5))
    leaves = [(-1, 150, 120), (1, 150, 120), (-1, 230, 40), (1, 230, 40), (-1, 120, 220), (1, 120, 220), (0, 0, 0)]
    for side, dx, dy in leaves:
        if side == 0:
            d = "M262,200 Q250,60 280,20 Q300,90 262,200 Z"
        else:
            tx, ty = 262 + side * dx * 1.6, 200 - 110 + dy
            d = "M262,196 Q%s,%s %s,%s Q%s,%s 262,212 Z" % (
                f(262 + side * dx * 0.8), f(60 + dy * 0.2), f(tx), f(ty),
                f(262 + side * dx * 0.9), f(150 + dy * 0.5))
        s.add(shape(s, "path", d, fill="#5bc85b", sw=6))
    for (x, y) in ((236, 214), (272, 222), (254, 244)):
        s.add(shape(s, "circle", x, y, 26, fill="#8a5a30", sw=5))
        s.add(circle(x - 8, y - 8, 6, "#b98450"))
    return s


# ---- bigger outdoor and park props -------------------------------------------------------------------

def beach_chair(color="#ff7eb6"):
    """A deck chair facing right, 300 x 300; seat at (140, 190)."""
    s = Svg(300, 300)
    s.add(soft_shadow(150, 292, 130, 8))
    s.add(line(40, 290, 230, 120, outline_of(WOOD), 18))
    s.add(line(40, 290, 230, 120, WOOD, 10))
    s.add(line(250, 290, 60, 60, outline_of(WOOD), 18))
    s.add(line(250, 290, 60, 60, WOOD, 10))
    d = "M62,50 Q40,60 56,80 L130,200 L250,200 L250,176 L150,176 Z"
    s.add(shape(s, "path", d, fill=color, sw=6))
    for t in (0.25, 0.5, 0.75):
        x0, y0 = 60 + (130 - 60) * t, 64 + (190 - 64) * t
        s.add(line(x0 - 8, y0, x0 + 20, y0 - 6, "#ffffff", 8))
    return s


def beach_umbrella():
    s = Svg(420, 520)
    s.add(soft_shadow(200, 510, 100, 9))
    s.add(shape(s, "rect", 196, 120, 16, 390, 8, fill="#ffffff", sw=5, stroke="#8aa6c1"))
    cols = ["#ff5a5f", "#ffffff", "#ffd23f", "#ffffff", "#3a86ff", "#ffffff"]
    for i, c in enumerate(cols):
        x0 = 14 + i * 65
        s.add(shape(s, "path", "M204,30 Q%s,60 %s,176 Q%s,160 %s,176 Z" % (x0 + 20, x0, x0 + 32, x0 + 65),
                    fill=c, sw=5, stroke="#9a4a5a"))
    s.add(shape(s, "circle", 204, 28, 12, fill="#ffd23f", sw=4))
    return s


def coffee_machine():
    """A coffee machine, 300 x 380: the spout at (150, 200), the cup stands on the tray at y 320."""
    s = Svg(300, 380)
    c = "#ff5a5f"
    s.add(soft_shadow(150, 372, 130, 8))
    s.add(shape(s, "rect", 20, 20, 260, 110, 30, fill=c, sw=6))
    s.add(shape(s, "rect", 20, 110, 60, 240, 20, fill=c, sw=6))
    s.add(shape(s, "rect", 220, 110, 60, 240, 20, fill=c, sw=6))
    s.add(rect(78, 130, 144, 190, "#5a3a45", 12))
    s.add(shape(s, "rect", 120, 126, 60, 56, 12, fill="#9aa8b8", sw=5))
    s.add(shape(s, "rect", 138, 176, 24, 24, 6, fill="#5e6b78", sw=4))
    s.add(shape(s, "rect", 10, 318, 280, 40, 16, fill="#9aa8b8", sw=6))
    for x in (70, 130):
        s.add(shape(s, "circle", x, 75, 20, fill="#ffffff", sw=4))
    s.add(shape(s, "rect", 170, 58, 80, 36, 12, fill="#bfe9ff", sw=4))
    s.add(path(heart_path(70, 75, 9), "#ff5a5f"))
    s.add(polygon(star_points(130, 75, 11, 5), "#ffd23f"))
    return s


def juicer(full=False):
    s = Svg(300, 360)
    c = "#5bc85b"
    s.add(soft_shadow(150, 352, 130, 8))
    s.add(shape(s, "rect", 30, 200, 240, 150, 30, fill=c, sw=6))
    s.add(shape(s, "circle", 150, 270, 36, fill="#ffffff", sw=5))
    s.add(polygon(star_points(150, 270, 24, 10), "#ff9f1c"))
    s.add(shape(s, "path", "M60,200 L80,40 Q82,30 92,30 L208,30 Q218,30 220,40 L240,200 Z", fill="#e9f7ff", sw=5,
                stroke=GLASS_EDGE))
    if full:
        s.add(path("M70,196 L80,120 L220,120 L230,196 Z", "#ffa41c", extra=' opacity="0.9"'))
    s.add(shape(s, "rect", 50, 10, 200, 30, 14, fill=c, sw=5))
    return s


GLASS_EDGE = "#7fb3d9"


def popcorn_machine():
    """A popcorn cart, 320 x 480: the cup goes under the chute at (160, 300)."""
    s = Svg(320, 480)
    s.add(soft_shadow(160, 470, 140, 9))
    s.add(shape(s, "rect", 30, 60, 260, 240, 24, fill="#fff4d8", sw=6, stroke="#c9435a"))
    s.add(rect(48, 80, 224, 200, "#fffbe9", 16))
    for x, y in ((80, 250), (110, 240), (140, 256), (170, 236), (200, 252), (230, 244), (100, 210), (160, 205), (220, 215)):
        s.add(path(cloud_path(x, y, 38, 26), "#fff6c9", "#e8c66d", 3))
    s.add(shape(s, "path", "M20,64 L60,20 L260,20 L300,64 Z", fill="#ff5a5f", sw=6))
    for x in range(70, 260, 40):
        s.add(path("M%s,24 L%s,60 L%s,60 L%s,24 Z" % (x, x - 6, x + 14, x + 18), "#ffffff", extra=' opacity="0.85"'))
    s.add(shape(s, "rect", 30, 300, 260, 140, 20, fill="#ff5a5f", sw=6))
    s.add(rect(60, 330, 200, 60, "#ffd23f", 14, outline_of("#ffd23f"), 4))
    s.add(path(heart_path(160, 360, 16), "#ff5a5f"))
    for x in (70, 250):
        s.add(shape(s, "circle", x, 446, 24, fill="#3a86ff", sw=5))
    return s


def ticket_machine(kind="ticket"):
    """A ticket (or cash) machine, 260 x 460: the printout slides out of the slot at (130, 250)."""
    s = Svg(260, 460)
    c = "#8e6cef" if kind == "ticket" else "#2ec4b6"
    s.add(soft_shadow(130, 452, 110, 8))
    s.add(shape(s, "rect", 20, 20, 220, 420, 34, fill=c, sw=6))
    s.add(rect(44, 50, 172, 110, "#bfe9ff", 18, outline_of(c), 4))
    if kind == "ticket":
        s.add(shape(s, "rect", 86, 80, 88, 50, 10, fill="#ffd23f", sw=4))
        s.add(circle(86, 105, 9, "#bfe9ff"))
        s.add(circle(174, 105, 9, "#bfe9ff"))
    else:
        s.add(shape(s, "rect", 80, 82, 100, 46, 8, fill="#7bd36b", sw=4))
        s.add(circle(130, 105, 14, lighter("#7bd36b", 0.4)))
    s.add(shape(s, "rect", 60, 238, 140, 24, 12, fill="#3a3340", sw=4))
    for i in range(3):
        for j in range(3):
            s.add(shape(s, "circle", 90 + j * 40, 300 + i * 40, 14, fill=["#ff5a5f", "#ffd23f", "#5bc85b"][j], sw=3))
    return s


def bin_(color="#5bc85b"):
    """A waste bin, 200 x 260; the opening is at (100, 40)."""
    s = Svg(200, 260)
    s.add(soft_shadow(100, 252, 80, 7))
    s.add(shape(s, "path", "M24,40 L40,240 Q42,250 54,250 L146,250 Q158,250 160,240 L176,40 Z", fill=color, sw=6))
    s.add(shape(s, "rect", 10, 26, 180, 30, 14, fill=darker(color, 0.08), sw=6))
    for x in (70, 100, 130):
        s.add(line(x, 80, x + (x - 100) * 0.1, 220, darker(color, 0.15), 8))
    return s


def bin_gauge():
    """The bin's gauge dial, 160 x 100, with its needle drawn separately (needle pivot (80, 88))."""
    s = Svg(160, 100)
    s.add(shape(s, "path", "M10,90 A70,70 0 0 1 150,90 Z", fill="#ffffff", sw=5, stroke="#5e6b78"))
    for i, c in enumerate(("#5bc85b", "#ffd23f", "#ff5a5f")):
        a0, a1 = math.pi + i * math.pi / 3, math.pi + (i + 1) * math.pi / 3
        s.add(path("M80,90 L%s,%s A58,58 0 0 1 %s,%s Z" % (f(80 + 58 * math.cos(a0)), f(90 + 58 * math.sin(a0)),
                                                           f(80 + 58 * math.cos(a1)), f(90 + 58 * math.sin(a1))), c))
    s.add(circle(80, 90, 24, "#ffffff"))
    return s


def gauge_needle():
    s = Svg(20, 70)
    s.add(path("M10,4 L16,60 Q10,68 4,60 Z", "#3b2448"))
    s.add(circle(10, 60, 7, "#ff5a5f", "#3b2448", 2))
    return s


def wall_clock():
    s = Svg(200, 200)
    s.add(shape(s, "circle", 100, 100, 92, fill="#ff9f1c", sw=6))
    s.add(circle(100, 100, 74, "#ffffff", outline_of("#ff9f1c"), 4))
    for i in range(12):
        a = math.radians(i * 30)
        s.add(circle(100 + 60 * math.sin(a), 100 - 60 * math.cos(a), 5 if i % 3 else 8, "#3b2448"))
    return s


def clock_hand(length, width, color="#3b2448"):
    s = Svg(width + 4, length + width)
    s.add(rect(2, 0, width, length + width / 2, color, width / 2))
    return s


def picture_frame(kind):
    s = Svg(260, 210)
    s.add(shape(s, "rect", 8, 8, 244, 194, 16, fill="#e0a15e", sw=6))
    s.add(rect(28, 28, 204, 154, "#bfe9ff", 8))
    if kind == "sun":
        s.add(rect(28, 130, 204, 52, "#7bd36b", 8))
        s.add(circle(80, 80, 28, "#ffd23f", outline_of("#ffd23f"), 3))
        s.add(path("M120,130 L170,70 L220,130 Z", "#8e6cef", outline_of("#8e6cef"), 3))
    elif kind == "flower":
        s.add(rect(28, 28, 204, 154, "#fff1f6", 8))
        for a in range(0, 360, 60):
            r = math.radians(a)
            s.add(circle(130 + 28 * math.cos(r), 100 + 28 * math.sin(r), 22, "#ff7eb6", outline_of("#ff7eb6"), 3))
        s.add(circle(130, 100, 18, "#ffd23f", outline_of("#ffd23f"), 3))
    else:
        s.add(rect(28, 28, 204, 154, "#dff6ff", 8))
        s.add(path("M40,150 Q90,100 130,140 T220,130 L232,182 L28,182 Z", "#5ab8ff"))
        s.add(path("M110,60 L150,60 L130,120 Z", "#ffffff", outline_of("#ff5a5f"), 3))
        s.add(polygon([(130, 40), (130, 110), (170, 100)], "#ff5a5f", outline_of("#ff5a5f"), 3))
    return s


def carpet(color="#ff7eb6", alt="#ffd23f"):
    s = Svg(640, 140)
    s.add(shape(s, "ellipse", 320, 70, 310, 62, fill=color, sw=6))
    s.add(ellipse(320, 70, 250, 44, "none", alt, 10))
    s.add(ellipse(320, 70, 170, 28, "none", "#ffffff", 8))
    return s


def lamp(color="#ffd23f"):
    s = Svg(160, 420)
    s.add(soft_shadow(80, 410, 60, 7))
    s.add(shape(s, "rect", 72, 120, 16, 280, 8, fill="#9aa8b8", sw=4))
    s.add(shape(s, "ellipse", 80, 404, 56, 12, fill="#9aa8b8", sw=4))
    s.add(shape(s, "path", "M40,20 L120,20 L150,130 L10,130 Z", fill=color, sw=6))
    s.add(shine_rect(46, 30, 18, 80, 8))
    return s


def window(night=False):
    s = Svg(360, 320)
    s.add(shape(s, "rect", 10, 10, 340, 300, 30, fill="#ffffff", sw=6, stroke="#8aa6c1"))
    sky = s.vgrad("#2b3f8c", "#5a6fcf") if night else s.vgrad("#8fd3ff", "#d9f2ff")
    s.add(rect(32, 32, 296, 256, sky, 16))
    if night:
        s.add(circle(250, 90, 30, "#fff4b0"))
        s.add(circle(262, 80, 26, "#3d56b0"))
        for x, y in ((80, 80), (130, 150), (200, 200), (290, 220), (70, 230)):
            s.add(polygon(star_points(x, y, 10, 4), "#fff4b0"))
    else:
        s.add(path(cloud_path(120, 110, 130, 56), "#ffffff"))
        s.add(circle(270, 80, 26, "#ffd23f"))
        s.add(rect(32, 220, 296, 68, "#7bd36b", 0))
    s.add(rect(172, 32, 16, 256, "#ffffff"))
    s.add(rect(32, 152, 296, 16, "#ffffff"))
    s.add(shape(s, "rect", 0, 300, 360, 20, 10, fill="#ffffff", sw=5, stroke="#8aa6c1"))
    return s


def sky_swing_cabin(color="#ff5a5f"):
    """A sky swing cabin, 260 x 300 (its door closed is part of it); seat at (130, 220)."""
    s = Svg(260, 300)
    s.add(line(130, 0, 130, 60, "#5e6b78", 8))
    s.add(shape(s, "path", "M30,70 Q130,20 230,70 Z", fill=color, sw=6))
    s.add(line(50, 70, 50, 200, "#9aa8b8", 8))
    s.add(line(210, 70, 210, 200, "#9aa8b8", 8))
    s.add(shape(s, "path", "M20,190 L240,190 L226,276 Q222,290 206,290 L54,290 Q38,290 34,276 Z", fill=color, sw=6))
    s.add(rect(40, 206, 180, 12, lighter(color, 0.4), 6))
    return s


def whale_ride():
    """A whale ride floating in the sea, 520 x 300 (the water seat "HorseChair" of the beach);
    the saddle is at (250, 96)."""
    s = Svg(520, 300)
    c = "#5ab8ff"
    s.add(shape(s, "path", "M40,170 Q40,70 200,70 L330,70 Q470,76 480,170 Q480,250 330,254 L150,254 Q40,250 40,170 Z",
                fill=c, sw=7))
    s.add(shape(s, "path", "M40,150 Q10,110 20,70 Q50,100 70,120 Q60,80 80,50 Q90,110 80,160 Z", fill=c, sw=6))
    s.add(path("M120,200 Q280,250 460,190 Q430,250 330,254 L150,254 Q110,246 120,200 Z", "#e6f6ff"))
    s.add(circle(420, 140, 12, "#3b2448"))
    s.add(circle(424, 136, 4, "#ffffff"))
    s.add(path("M410,190 Q440,204 466,186", "none", "#3b2448", 5))
    s.add(circle(450, 168, 12, "#ff9fc9", extra=' opacity="0.8"'))
    s.add(shape(s, "path", "M200,80 Q250,50 300,80 L300,104 L200,104 Z", fill="#ff5a5f", sw=5))
    s.add(shape(s, "rect", 190, 96, 120, 20, 9, fill="#ffd23f", sw=4))
    s.add(path("M360,64 Q356,30 340,20 M360,64 Q366,30 384,22", "none", "#8fd3ff", 8))
    s.add(ellipse(260, 258, 250, 22, "#3ea6f0", extra=' opacity="0.9"'))
    s.add(path("M80,254 Q130,242 180,254 M340,256 Q390,244 440,256", "none", "#ffffff", 5, extra=' opacity="0.8"'))
    return s


def build(reg):
    reg.own("chair", "furniture", chair(), "pink cushioned chair, side view facing right",
            {"seat": (104, 150)})
    reg.own("chair_blue", "furniture", chair("#3a86ff"), "blue cushioned chair", {"seat": (104, 150)})
    reg.own("chair_green", "furniture", chair("#5bc85b"), "green cushioned chair", {"seat": (104, 150)})
    reg.own("stool", "furniture", stool(), "round stool", {"seat": (85, 36)})
    reg.own("sofa", "furniture", sofa(), "three-seat purple sofa",
            {"seat 1": (142, 158), "seat 2": (280, 158), "seat 3": (418, 158)})
    s, top = bed(False)
    reg.own("bed_single", "furniture", s, "single bed, headboard left, blanket drawn in",
            {"lying point (head on pillow)": (164, top - 4)})
    s, top = bed(False, blanket_only=True)
    reg.own("bed_single_blanket", "furniture", s, "just the blanket of bed_single (same frame), drawn over the "
            "sleeping character", {"lying point (head)": (164, top - 4)})
    s, top = bed(True)
    reg.own("bed_double", "furniture", s, "double bed, headboard left",
            {"lying point (head on pillow)": (160, top - 4)})
    s, top = bed(True, blanket_only=True)
    reg.own("bed_double_blanket", "furniture", s, "just the blanket of bed_double (same frame)",
            {"lying point (head)": (160, top - 4)})
    reg.own("baby_cot", "furniture", baby_cot(), "baby cot with rails", {"lying point (head)": (110, 178)})
    reg.own("baby_cot_blanket", "furniture", baby_cot(blanket_only=True), "just the blanket of baby_cot (same frame)",
            {"lying point (head)": (110, 178)})
    for n, c in (("green", "#5bc85b"), ("red", "#ff5a5f"), ("purple", "#8e6cef")):
        reg.own("sleeping_mat_%s" % n, "furniture", sleeping_mat(c), "%s sleeping mat laid out on the floor" % n,
                {"lying point (head)": (84, 56)})
        reg.own("sleeping_mat_%s_blanket" % n, "furniture", sleeping_mat(c, True),
                "just the blanket of sleeping_mat_%s (same frame)" % n, {"lying point (head)": (84, 56)})
    reg.own("table", "furniture", table(), "wooden table", {"table top (centre)": (220, 22)})
    reg.own("table_cloth", "furniture", table(cloth="#ff5a5f"), "table with a red dotted cloth",
            {"table top (centre)": (220, 22)})
    reg.own("table_long", "furniture", table(cloth="#3a86ff", W=720), "long table with a blue cloth",
            {"table top (centre)": (360, 22)})
    reg.own("table_round", "furniture", round_table(), "round cafe table with pink cloth",
            {"table top (centre)": (180, 40)})
    reg.own("shelf_wall", "furniture", wall_shelf(), "wall shelf", {"shelf top": (210, 60)})
    reg.own("bell_hook", "furniture", bell_hook(), "wall plaque with a hook for the kitchen's bell", {"ring bottom": (50, 72)})
    reg.own("toilet_roll_holder", "furniture", toilet_roll_holder(), "wall holder for the toilet roll (put the roll over it)",
            {"roll middle": (80, 66)})
    s, ys = bookshelf()
    reg.own("shelf", "furniture", s, "standing shelf with books", {"shelf 1 top": (160, ys[0]),
                                                                     "shelf 2 top": (160, ys[1]), "shelf 3 top": (160, ys[2])})
    s, hooks = clothes_rail()
    reg.own("clothes_rail", "furniture", s, "clothes rail with five hangers",
            dict(("hanger %d hook" % (i + 1), p) for i, p in enumerate(hooks)))
    reg.own("towel_stand_full", "furniture", towel_holder(True), "towel holder with its towel",
            {"towel hook": (110, 76)})
    reg.own("towel_stand_empty", "furniture", towel_holder(False), "towel holder without towel (same frame)",
            {"towel hook": (110, 76)})
    reg.own("shower", "furniture", shower(), "shower corner with pipe, head, taps and tray",
            {"shower head (water starts)": (166, 118), "standing point (feet)": (180, 700)})
    reg.own("shower_curtain_closed", "furniture", shower("closed"), "shower curtain drawn (same frame as shower)")
    reg.own("shower_curtain_open", "furniture", shower("open"), "shower curtain pushed aside (same frame as shower)")
    reg.own("bath_tub", "furniture", bath_tub(), "pink bath tub on feet", {"tap mouth": (96, 70),
                                                                           "sitting point": (330, 120)})
    reg.own("bath_tub_foam", "furniture", bath_tub(True), "bath tub full of foam (same frame)",
            {"tap mouth": (96, 70), "sitting point": (330, 120)})
    reg.own("tub_tap_water1", "furniture", tub_tap_water(1), "tub tap running water, frame 1")
    reg.own("tub_tap_water2", "furniture", tub_tap_water(2), "tub tap running water, frame 2")
    reg.own("toilet", "furniture", toilet(), "toilet facing right, lid up", {"seat": (150, 178)})
    reg.own("toilet_water", "furniture", basin_water(), "flushing water swirl in the toilet bowl")
    reg.own("flush_lever_off", "furniture", flush_lever(False), "flush lever at rest")
    reg.own("flush_lever_on", "furniture", flush_lever(True), "flush lever pressed")
    reg.own("toilet_door_left", "furniture", toilet_door("left"), "left half of the toilet's double door")
    reg.own("toilet_door_right", "furniture", toilet_door("right"), "right half of the toilet's double door")
    reg.own("wash_basin", "furniture", wash_basin(), "wash basin on a pedestal", {"tap mouth": (160, 70),
                                                                                   "bowl water": (140, 118)})
    reg.own("basin_water", "furniture", basin_water(), "standing water for the wash basin bowl (centre it on the "
            "basin's bowl water point)")
    reg.own("tap_water", "furniture", tap_water(), "falling tap water stream")
    reg.own("tap_water_short", "furniture", tap_water(60), "short falling tap water stream")
    s, _ = fridge(False)
    reg.own("fridge_closed", "furniture", s, "fridge with closed door")
    s, slots = fridge(True)
    reg.own("fridge_open", "furniture", s, "fridge with door open (wider: the door swings right; the body is "
            "the same 320 px as fridge_closed at the left)",
            dict(("shelf slot %d" % (i + 1), p) for i, p in enumerate(slots)))
    reg.own("oven_closed", "furniture", oven(False), "cooker with closed oven door", {"oven centre": (170, 235)})
    reg.own("oven_baking", "furniture", oven(False, True), "cooker baking: oven window glows",
            {"oven centre": (170, 235)})
    reg.own("oven_open", "furniture", oven(True), "cooker with the oven door folded down (20 px taller)",
            {"oven centre": (170, 220)})
    reg.own("sink", "furniture", sink(), "kitchen sink in a cupboard", {"tap mouth": (245, 64),
                                                                        "basin water": (210, 104)})
    reg.own("sink_water", "furniture", sink_water(), "sink water with bubbles (bottom centre on the basin point)")
    reg.own("kitchen_counter", "furniture", kitchen_counter(), "kitchen counter with three cupboards",
            {"worktop": (320, 22)})
    reg.own("kitchen_counter_small", "furniture", kitchen_counter(W=420), "short kitchen counter",
            {"worktop": (210, 22)})
    reg.own("cupboard_door_left", "furniture", cupboard_door(False, "left"), "wall cupboard door, closed (knob right)")
    reg.own("cupboard_door_right", "furniture", cupboard_door(False, "right"), "wall cupboard door, closed (knob left)")
    reg.own("cupboard_door_open", "furniture", cupboard_door(True), "cupboard door swung open, seen edge-on")
    reg.own("cupboard_inside", "furniture", cupboard_inside(), "inside of an open cupboard with a shelf",
            {"shelf top": (100, 120)})
    reg.own("door_closed", "furniture", door(False), "orange room door, closed")
    reg.own("door_open", "furniture", door(True), "the same door open onto a sunny garden")
    reg.own("door_blue_closed", "furniture", door(False, "#3a86ff"), "blue door, closed")
    reg.own("door_blue_open", "furniture", door(True, "#3a86ff"), "blue door, open")
    reg.own("Beach_Swing", "furniture", beach_swing(), "beach swing frame with its seat", {"seat": (230, 428)})
    reg.own("HorseChair", "furniture", horse_chair(), "carousel horse on its pole", {"seat (saddle)": (142, 168)})
    reg.own("horse_chair_pink", "furniture", horse_chair("#ffe0ee", "#8e6cef"), "pink carousel horse",
            {"seat (saddle)": (142, 168)})
    reg.own("whale_ride", "furniture", whale_ride(), "whale ride floating in the sea", {"seat (saddle)": (250, 88)})
    reg.own("boat", "furniture", boat(), "red rowing boat on water", {"seat 1": (170, 108), "seat 2": (380, 108)})
    reg.own("boat_blue", "furniture", boat("#3a86ff"), "blue rowing boat on water",
            {"seat 1": (170, 108), "seat 2": (380, 108)})
    reg.own("coconut_tree", "furniture", coconut_tree(), "coconut palm", {"coconut drop point": (254, 230)})
    reg.own("beach_chair", "furniture", beach_chair(), "pink deck chair", {"seat": (176, 176)})
    reg.own("beach_chair_blue", "furniture", beach_chair("#3a86ff"), "blue deck chair", {"seat": (176, 176)})
    reg.own("beach_umbrella", "furniture", beach_umbrella(), "striped beach umbrella")
    reg.own("coffee_machine", "furniture", coffee_machine(), "coffee machine",
            {"spout": (150, 200), "cup stands on": (150, 318)})
    reg.own("juicer_empty", "furniture", juicer(False), "juicer with empty jug")
    reg.own("juicer_full", "furniture", juicer(True), "juicer with juice")
    reg.own("popcorn_machine", "furniture", popcorn_machine(), "popcorn cart", {"cup goes under": (160, 300)})
    reg.own("ticket_machine", "furniture", ticket_machine("ticket"), "ticket machine", {"printout slot": (130, 250)})
    reg.own("cash_machine", "furniture", ticket_machine("cash"), "cash machine", {"printout slot": (130, 250)})
    reg.own("bin", "furniture", bin_(), "green waste bin", {"opening": (100, 40)})
    reg.own("bin_gauge", "furniture", bin_gauge(), "bin gauge dial", {"needle pivot": (80, 90)})
    reg.own("bin_gauge_needle", "furniture", gauge_needle(), "gauge needle pointing up", {"pivot": (10, 60)})
    reg.own("wall_clock", "furniture", wall_clock(), "wall clock face", {"hands pivot": (100, 100)})
    reg.own("clock_hand_hour", "furniture", clock_hand(44, 10), "clock hour hand pointing up", {"pivot": (7, 44)})
    reg.own("clock_hand_minute", "furniture", clock_hand(62, 7, "#ff5a5f"), "clock minute hand pointing up",
            {"pivot": (5, 62)})
    for k in ("sun", "flower", "boat"):
        reg.own("picture_%s" % k, "furniture", picture_frame(k), "framed wall picture: %s" % k)
    reg.own("carpet_pink", "furniture", carpet(), "round pink carpet")
    reg.own("carpet_blue", "furniture", carpet("#3a86ff", "#8fd3ff"), "round blue carpet")
    reg.own("carpet_green", "furniture", carpet("#5bc85b", "#ffd23f"), "round green carpet")
    reg.own("lamp", "furniture", lamp(), "standing lamp")
    reg.own("window_day", "furniture", window(False), "window with a sunny sky")
    reg.own("window_night", "furniture", window(True), "window with the night sky")
    reg.own("sky_swing_cabin", "furniture", sky_swing_cabin(), "sky swing cabin", {"seat": (130, 200)})
    reg.own("sky_swing_cabin_blue", "furniture", sky_swing_cabin("#3a86ff"), "blue sky swing cabin",
            {"seat": (130, 200)})
