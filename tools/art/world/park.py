"""The amusement park's machines and rides: ride gates with their lock bars and ticket slots, the
popcorn cup, receipts, ride controls (start and stop buttons, speed lever, lamps), the sky swing
tower, the carousel, the coaster car, the trampoline and slides, the toy train's engines and
wagons, the strength tester, the photo booth with its curtains, flash and frame, the juice taps,
the gum ball machine, and the emoji figures of the attractions. Every name starts with park_."""

import math

from svglib import (Svg, circle, darker, ellipse, f, lighter, line, outline_of, path, polygon, rect, shape,
                    shine_rect, star_points, soft_shadow)

RED, GREEN, YELLOW, BLUE, ORANGE, PURPLE, PINK = ("#ff5a5f", "#5cc85a", "#ffd23f", "#3d8bff", "#ff9f1c",
                                                    "#9b6bff", "#ff7eb6")
STEEL = "#9aa8b8"
WOOD = "#b07a45"


# ---- the entrance ----------------------------------------------------------------------------

def lock_button(colour):
    """A round lock button, 150 x 150, with a padlock drawn on it."""
    s = Svg(150, 150)
    s.add(shape(s, "circle", 75, 75, 66, fill=colour, sw=7))
    s.add(circle(58, 52, 16, "#ffffff", extra=' opacity="0.45"'))
    open_ = colour == GREEN
    arch = "M55,72 L55,52 Q55,30 75,30 Q95,30 95,52 L95,%s" % ("40" if open_ else "72")
    s.add(path(arch, "none", "#ffffff", 10))
    s.add(rect(46, 68, 58, 44, "#ffffff", 10))
    s.add(circle(75, 88, 7, darker(colour, 0.3)))
    return s


def lock_bar():
    """The gate's lock bar, 330 x 50; it turns about its left end (25, 25)."""
    s = Svg(330, 50)
    s.add(shape(s, "rect", 6, 8, 318, 34, 17, fill="#ffffff", sw=5, stroke="#7a5a68"))
    for i in range(5):
        x = 40 + i * 60
        s.add(polygon([(x, 10), (x + 30, 10), (x + 10, 40), (x - 20, 40)], RED))
    s.add(shape(s, "circle", 25, 25, 18, fill=STEEL, sw=5))
    return s


def gate_post():
    """A gate post with a ticket slot, 170 x 420; the slot's mouth is at (85, 120)."""
    s = Svg(170, 420)
    s.add(soft_shadow(85, 410, 70, 10))
    s.add(shape(s, "rect", 30, 40, 110, 370, 24, fill="#ffb03a", sw=7))
    s.add(shine_rect(44, 54, 20, 300, 10, 0.3))
    s.add(shape(s, "circle", 85, 40, 34, fill=RED, sw=6))
    s.add(polygon(star_points(85, 40, 22, 10), YELLOW))
    s.add(rect(50, 105, 70, 30, "#3a2a30", 8, outline_of("#ffb03a"), 5))
    s.add(polygon([(70, 160), (100, 160), (85, 185)], "#ffffff", extra=' opacity="0.8"'))
    return s


def ticket_slot():
    """The slot's dark mouth, 90 x 40 (drawn over a ticket sliding in)."""
    s = Svg(90, 40)
    s.add(rect(4, 4, 82, 32, "#3a2a30", 10, "#1f1418", 4))
    return s


def cash_tray():
    """The glowing tray of the cash machine that lights up when it prints, 220 x 80."""
    s = Svg(220, 80)
    s.add(rect(6, 6, 208, 68, s.rgrad([(0, "#fff7b0"), (1, YELLOW, 0.2)]), 30))
    s.add(rect(30, 28, 160, 24, "#3a2a30", 12, outline_of(YELLOW), 5))
    return s


def popcorn_cup():
    """A striped popcorn cup, 150 x 170; its rim is at y 20."""
    s = Svg(150, 170)
    body = "M12,20 L138,20 L120,162 L30,162 Z"
    s.add(path(body, "#ffffff", "#b0303a", 6))
    clip = s.clip('<path d="%s"/>' % body)
    for i in range(4):
        x = 14 + i * 36
        s.add('<g clip-path="%s">%s</g>' % (clip, polygon([(x, 20), (x + 18, 20), (x + 12, 162), (x - 4, 162)], RED)))
    s.add(path(body, "none", "#b0303a", 6))
    s.add(rect(6, 12, 138, 18, RED, 8, "#b0303a", 5))
    return s


def popcorn_heap():
    """The popcorn heaped above a cup's rim, 150 x 100 (bottom edge at the rim)."""
    s = Svg(150, 100)
    pts = [(22, 78), (44, 58), (70, 48), (98, 56), (124, 76), (36, 40), (62, 26), (90, 30), (112, 44), (75, 72),
           (50, 84), (100, 84), (128, 90), (20, 92)]
    for i, (x, y) in enumerate(pts):
        r = 18 + (i % 3) * 3
        s.add(circle(x, y, r, "#fff6d8", "#e0b85a", 4))
        s.add(circle(x - 4, y - 4, r * 0.35, "#ffe9a0"))
    return s


# ---- ride controls ---------------------------------------------------------------------------

def round_button(colour, mark):
    """A big round button, 160 x 160: 'play' triangle or 'stop' square on it."""
    s = Svg(160, 160)
    s.add(soft_shadow(80, 148, 60, 8))
    s.add(shape(s, "circle", 80, 76, 66, fill=colour, sw=7))
    s.add(circle(60, 52, 16, "#ffffff", extra=' opacity="0.45"'))
    if mark == "play":
        s.add(polygon([(62, 44), (62, 108), (114, 76)], "#ffffff"))
    else:
        s.add(rect(52, 48, 56, 56, "#ffffff", 10))
    return s


def console():
    """The ride's control desk, 520 x 260: lamps sit at y 70, the lever pivot at (420, 200)."""
    s = Svg(520, 260)
    s.add(soft_shadow(260, 250, 240, 10))
    s.add(shape(s, "path", "M20,60 Q20,30 50,30 L470,30 Q500,30 500,60 L500,245 L20,245 Z", fill=PURPLE, sw=7))
    s.add(rect(40, 44, 440, 56, "#3a2a50", 20, outline_of(PURPLE), 5))
    s.add(shine_rect(40, 110, 300, 18, 9, 0.25))
    return s


def lever():
    """The speed lever, 90 x 230; it turns about its foot (45, 205)."""
    s = Svg(90, 230)
    s.add(shape(s, "rect", 37, 50, 16, 160, 8, fill=STEEL, sw=4))
    s.add(shape(s, "circle", 45, 40, 32, fill=RED, sw=6))
    s.add(circle(35, 30, 9, "#ffffff", extra=' opacity="0.6"'))
    s.add(shape(s, "ellipse", 45, 208, 40, 16, fill="#5e6b78", sw=4))
    return s


def bulb(colour, lit):
    """A lamp, 80 x 80: dark glass when off, glowing when on."""
    s = Svg(80, 80)
    if lit:
        s.add(circle(40, 40, 38, s.rgrad([(0, "#ffffff"), (0.4, colour), (1, colour, 0)])))
        s.add(circle(40, 40, 22, lighter(colour, 0.4), outline_of(colour), 4))
        s.add(circle(34, 33, 7, "#ffffff", extra=' opacity="0.8"'))
    else:
        s.add(circle(40, 40, 22, "#4a4058", "#2a2236", 4))
        s.add(circle(34, 33, 6, "#ffffff", extra=' opacity="0.25"'))
    return s


# ---- rides -----------------------------------------------------------------------------------

def swing_tower():
    """The sky swing's mast, 160 x 620, standing on its foot at y 610."""
    s = Svg(160, 620)
    s.add(soft_shadow(80, 610, 76, 10))
    s.add(shape(s, "rect", 56, 20, 48, 560, 20, fill=PINK, sw=6))
    for y in range(60, 560, 70):
        s.add(rect(60, y, 40, 20, YELLOW, 8))
    s.add(shape(s, "path", "M10,610 Q80,540 150,610 Z", fill=PURPLE, sw=6))
    return s


def swing_top():
    """The sky swing's turning roof, 640 x 200; the chains hang from its rim at y 150."""
    s = Svg(640, 200)
    s.add(shape(s, "path", "M320,12 L620,140 Q320,190 20,140 Z", fill=BLUE, sw=7))
    for i in range(7):
        x = 60 + i * 87
        s.add(circle(x, 150 - abs(320 - x) * 0.0, 12, YELLOW, outline_of(YELLOW), 3))
    s.add(polygon(star_points(320, 40, 30, 14), YELLOW, outline_of(YELLOW), 4))
    return s


def chain():
    """A chain, 16 x 200, hanging from its top (8, 0)."""
    s = Svg(16, 200)
    for y in range(0, 200, 20):
        s.add(ellipse(8, y + 10, 5, 9, "none", "#7a8898", 3))
    return s


def carousel_roof():
    """The carousel's striped roof, 820 x 280; the poles start at y 250."""
    s = Svg(820, 280)
    s.add(shape(s, "path", "M410,10 L800,210 L20,210 Z", fill="#ffffff", sw=7, stroke="#b0303a"))
    for i in range(0, 8, 2):
        x0, x1 = 20 + i * 97.5, 20 + (i + 1) * 97.5
        s.add(polygon([(410, 10), (x0, 210), (x1, 210)], RED))
    s.add(rect(14, 200, 792, 50, YELLOW, 20, outline_of(YELLOW), 6))
    for i in range(9):
        s.add(circle(60 + i * 88, 225, 11, RED, outline_of(RED), 3))
    s.add(polygon(star_points(410, 14, 26, 12), YELLOW, outline_of(YELLOW), 4))
    return s


def carousel_base():
    """The carousel's round platform, 860 x 160, seen from the side."""
    s = Svg(860, 160)
    s.add(soft_shadow(430, 148, 420, 12))
    s.add(shape(s, "ellipse", 430, 80, 420, 66, fill=PURPLE, sw=7))
    s.add(ellipse(430, 64, 380, 40, lighter(PURPLE, 0.35), outline_of(PURPLE), 4))
    return s


def pole():
    """A carousel pole, 24 x 420, striped like a candy stick."""
    s = Svg(24, 420)
    s.add(rect(4, 0, 16, 420, "#f0d060", 8, "#b09030", 3))
    for y in range(0, 420, 40):
        s.add(polygon([(4, y), (20, y + 14), (20, y + 26), (4, y + 12)], RED))
    return s


def coaster_car(colour):
    """A coaster car, 300 x 190; its seat is at (150, 70) and its wheels at y 170."""
    s = Svg(300, 190)
    s.add(shape(s, "path", "M20,70 L280,70 L260,160 Q150,176 40,160 Z", fill=colour, sw=7))
    s.add(rect(30, 58, 240, 24, lighter(colour, 0.4), 12, outline_of(colour), 5))
    s.add(polygon(star_points(150, 120, 26, 12), YELLOW, outline_of(YELLOW), 4))
    for x in (70, 230):
        s.add(shape(s, "circle", x, 168, 18, fill="#3b3346", sw=4))
        s.add(circle(x, 168, 6, STEEL))
    return s


def coaster_rail():
    """A length of coaster track seen from the side, 200 x 44: the red running rail on top (the
    wheels run at y 8), the brown ties under it; stretched along each stretch of the ride."""
    s = Svg(200, 44)
    for x in range(6, 200, 28):
        s.add(rect(x, 14, 14, 26, WOOD, 3, darker(WOOD, 0.35), 3))
    s.add(rect(0, 30, 200, 8, darker(WOOD, 0.15), 4, darker(WOOD, 0.4), 2))
    s.add(rect(0, 4, 200, 14, RED, 7, outline_of(RED), 4))
    s.add(rect(6, 7, 188, 4, lighter(RED, 0.5), 2))
    return s


def coaster_post():
    """A white lattice post holding the track up, 36 x 240 (top at y 0), stretched to the ground."""
    s = Svg(36, 240)
    edge = "#8a94a6"
    for x in (6, 30):
        s.add(rect(x - 4, 0, 8, 240, "#ffffff", 4, edge, 3))
    for y in range(10, 230, 40):
        s.add(line(8, y, 28, y + 36, edge, 4))
        s.add(line(28, y, 8, y + 36, edge, 4))
    return s


def lion():
    """A friendly lion's face in a round mane, 220 x 220 (our own: no square behind it)."""
    s = Svg(220, 220)
    mane, edge = "#e0892a", "#8a4a12"
    for i in range(12):
        a = math.radians(i * 30)
        s.add(circle(110 + math.cos(a) * 78, 112 + math.sin(a) * 78, 30, mane, edge, 5))
    s.add(circle(110, 112, 84, mane))
    for x in (62, 158):
        s.add(circle(x, 58, 20, "#ffc266", edge, 5))
        s.add(circle(x, 58, 9, "#ffa3b5"))
    s.add(circle(110, 118, 62, s.vgrad("#ffd98a", "#ffc25a"), edge, 6))
    for x in (86, 134):
        s.add(ellipse(x, 106, 9, 12, "#3b2448"))
        s.add(circle(x + 3, 102, 3.5, "#ffffff"))
    s.add(ellipse(110, 142, 28, 20, "#fff1d0", edge, 4))
    s.add(path("M98,132 Q110,126 122,132 Q118,142 110,144 Q102,142 98,132 Z", "#7a3a2a", "#4a2016", 3))
    s.add(path("M100,152 Q110,160 120,152", "none", "#4a2016", 4))
    for x in (76, 144):
        s.add(ellipse(x, 132, 11, 7, "#ff9fb5", extra=' opacity="0.7"'))
    return s


def sky_icon_balloons(s, cx, cy, r):
    for dx, col in ((-0.45, RED), (0.45, BLUE), (0, YELLOW)):
        bx, by = cx + dx * r, cy - r * (0.35 if dx else 0.55)
        s.add(line(bx, by + r * 0.45, cx, cy + r * 0.95, "#ffffff", 4))
        s.add(ellipse(bx, by, r * 0.42, r * 0.5, col, "#ffffff", 4))


def sky_icon_fireworks(s, cx, cy, r):
    for i, col in enumerate((RED, YELLOW, GREEN, BLUE, PINK, ORANGE, "#ffffff", PURPLE)):
        a = math.radians(i * 45)
        s.add(line(cx + math.cos(a) * r * 0.25, cy + math.sin(a) * r * 0.25, cx + math.cos(a) * r * 0.9,
                   cy + math.sin(a) * r * 0.9, col, 7))
        s.add(circle(cx + math.cos(a) * r * 0.95, cy + math.sin(a) * r * 0.95, 5, col))
    s.add(circle(cx, cy, r * 0.18, "#ffffff"))


def sky_icon_rainbow(s, cx, cy, r):
    for i, col in enumerate((RED, ORANGE, YELLOW, GREEN, BLUE)):
        rr = r * (1.0 - i * 0.16)
        s.add(path("M%s,%s A%s,%s 0 0 1 %s,%s" % (f(cx - rr), f(cy + r * 0.35), f(rr), f(rr), f(cx + rr), f(cy + r * 0.35)),
                   "none", col, 7))
    s.add(ellipse(cx - r * 0.8, cy + r * 0.4, r * 0.3, r * 0.18, "#ffffff"))
    s.add(ellipse(cx + r * 0.8, cy + r * 0.4, r * 0.3, r * 0.18, "#ffffff"))


def trampoline(jumping):
    """The trampoline, 360 x 170: the mat dips when someone lands on it."""
    s = Svg(360, 170)
    s.add(soft_shadow(180, 162, 170, 8))
    for x in (50, 310):
        s.add(shape(s, "rect", x - 10, 70, 20, 90, 8, fill=STEEL, sw=4))
    dip = 100 if jumping else 62
    s.add(path("M20,60 Q180,%s 340,60" % dip, "none", "#3b3346", 18))
    s.add(shape(s, "rect", 6, 44, 348, 30, 15, fill=BLUE, sw=6))
    if jumping:
        for x in (120, 240):
            s.add(line(x, 30, x + (x - 180) * 0.2, 8, YELLOW, 6))
    return s


def slide(big):
    """A slide: a ladder at the right, the chute down to the left. Big 620 x 520, small 440 x 370.
    The chute starts at the top right and ends at the bottom left."""
    w, h = (620, 520) if big else (440, 370)
    s = Svg(w, h)
    s.add(soft_shadow(w / 2, h - 8, w / 2 - 10, 8))
    lx = w - 120
    for x in (lx, lx + 80):
        s.add(shape(s, "rect", x - 8, 70, 16, h - 80, 8, fill=STEEL, sw=4))
    for y in range(110, h - 20, 60):
        s.add(line(lx, y, lx + 80, y, "#7a8898", 8))
    s.add(shape(s, "rect", lx - 30, 60, 140, 26, 12, fill=ORANGE, sw=5))
    chute = "M%s,70 Q%s,%s 60,%s L20,%s Q20,%s 40,%s Q%s,%s %s,110 Z" % (
        lx - 20, w * 0.45, h * 0.35, h - 60, h - 60, h - 30, h - 24, w * 0.45, h * 0.42, lx - 20)
    s.add(shape(s, "path", chute, fill=YELLOW, sw=7))
    s.add(path("M%s,84 Q%s,%s 60,%s" % (lx - 30, w * 0.45, h * 0.37, h - 48), "none", "#ffffff", 8,
               extra=' opacity="0.5"'))
    return s


def deck():
    """A wooden play deck, 760 x 120, that the slides stand on."""
    s = Svg(760, 120)
    s.add(shape(s, "rect", 6, 10, 748, 50, 14, fill=WOOD, sw=6))
    for x in range(60, 760, 130):
        s.add(shape(s, "rect", x, 56, 24, 60, 6, fill=darker(WOOD, 0.1), sw=4))
    return s


def train_engine(colour):
    """A toy train engine, 230 x 170."""
    s = Svg(230, 170)
    s.add(shape(s, "rect", 20, 70, 190, 70, 14, fill=colour, sw=6))
    s.add(shape(s, "rect", 120, 20, 90, 70, 12, fill=lighter(colour, 0.2), sw=6))
    s.add(rect(138, 34, 54, 34, "#dff3ff", 8, outline_of(colour), 4))
    s.add(shape(s, "rect", 40, 30, 30, 44, 6, fill="#3b3346", sw=4))
    s.add(polygon([(20, 140), (0, 150), (20, 110)], YELLOW, outline_of(YELLOW), 4))
    for x in (60, 110, 170):
        s.add(shape(s, "circle", x, 146, 20, fill="#3b3346", sw=4))
        s.add(circle(x, 146, 7, YELLOW))
    return s


def train_wagon(colour):
    """A toy train wagon, 200 x 140."""
    s = Svg(200, 140)
    s.add(shape(s, "rect", 14, 30, 172, 80, 14, fill=colour, sw=6))
    s.add(rect(30, 44, 56, 36, "#ffffff", 8, outline_of(colour), 4, extra=' opacity="0.85"'))
    s.add(rect(114, 44, 56, 36, "#ffffff", 8, outline_of(colour), 4, extra=' opacity="0.85"'))
    for x in (55, 145):
        s.add(shape(s, "circle", x, 116, 18, fill="#3b3346", sw=4))
        s.add(circle(x, 116, 6, YELLOW))
    return s


def train_slot(engine):
    """An empty place on the track where a part goes: the bare chassis on its wheels (in the
    part's own frame, wheels where the part's are), waiting for an engine or a wagon body."""
    w, h = (230, 170) if engine else (200, 140)
    s = Svg(w, h)
    wheel_y, xs = (146, (60, 110, 170)) if engine else (116, (55, 145))
    frame = "#8a94a6"
    s.add(shape(s, "rect", 12, wheel_y - 30, w - 24, 18, 8, fill=frame, sw=5))
    s.add(rect(24, wheel_y - 27, w - 48, 5, lighter(frame, 0.5), 2))
    # couplings at both ends
    for x in (4, w - 16):
        s.add(rect(x, wheel_y - 26, 12, 10, "#5e6b78", 3))
    for x in xs:
        s.add(shape(s, "circle", x, wheel_y, 18 if not engine else 20, fill="#3b3346", sw=4))
        s.add(circle(x, wheel_y, 6, YELLOW))
    return s


def table_leg():
    """A wooden leg of the playground's train table, 40 x 300 (top at y 0), stretched to the grass."""
    s = Svg(40, 300)
    s.add(shape(s, "rect", 6, 0, 28, 300, 8, fill=WOOD, sw=5))
    s.add(rect(12, 10, 6, 280, lighter(WOOD, 0.35), 3))
    return s


def rails():
    """The toy train's track, 900 x 50."""
    s = Svg(900, 50)
    for x in range(10, 900, 50):
        s.add(rect(x, 14, 26, 30, WOOD, 5, darker(WOOD, 0.3), 3))
    s.add(rect(0, 14, 900, 8, STEEL, 4))
    s.add(rect(0, 34, 900, 8, STEEL, 4))
    return s


def shelf_board():
    """A long shelf board, 700 x 40."""
    s = Svg(700, 40)
    s.add(shape(s, "rect", 4, 4, 692, 32, 12, fill=WOOD, sw=5))
    return s


# ---- attractions -----------------------------------------------------------------------------

def tester():
    """The strength tester, 260 x 820: the gauge runs from (130, 740) up to (130, 150); the bell on
    top at (130, 80). The gauge itself is park_tester_gauge, laid over the column."""
    s = Svg(260, 820)
    s.add(soft_shadow(130, 810, 120, 10))
    s.add(shape(s, "rect", 80, 120, 100, 660, 30, fill="#ffffff", sw=7, stroke="#5e6b78"))
    for i, c in enumerate((GREEN, YELLOW, ORANGE, RED)):
        s.add(rect(92, 600 - i * 150, 76, 12, c, 6))
    s.add(shape(s, "circle", 130, 80, 56, fill=YELLOW, sw=7))
    s.add(circle(112, 62, 14, "#ffffff", extra=' opacity="0.5"'))
    s.add(shape(s, "rect", 20, 760, 220, 50, 20, fill=RED, sw=6))
    return s


def tester_gauge():
    """The gauge's coloured column, 60 x 600 (filled from the bottom)."""
    s = Svg(60, 600)
    s.add(rect(0, 0, 60, 600, s.lgrad([(0, RED), (0.35, ORANGE), (0.65, YELLOW), (1, GREEN)]), 28))
    return s


def strike_pad():
    """A strike pad, 240 x 90."""
    s = Svg(240, 90)
    s.add(soft_shadow(120, 80, 110, 8))
    s.add(shape(s, "ellipse", 120, 48, 110, 32, fill=RED, sw=7))
    s.add(ellipse(120, 40, 70, 16, lighter(RED, 0.4)))
    return s


def rock():
    """A grey rock, 320 x 240, with a hollow where the diamond hides."""
    s = Svg(320, 240)
    s.add(shape(s, "path", "M20,220 L40,90 L120,30 L220,40 L300,120 L300,220 Z", fill="#a8a2b8", sw=7))
    s.add(ellipse(165, 130, 70, 56, "#7a7488", extra=' opacity="0.6"'))
    return s


def saddle():
    """The bull's saddle, 200 x 90."""
    s = Svg(200, 90)
    s.add(shape(s, "path", "M10,40 Q100,80 190,40 L180,70 Q100,100 20,70 Z", fill="#8a4b2a", sw=6))
    s.add(shape(s, "path", "M20,40 Q30,10 60,22 Q100,50 140,22 Q170,10 180,40 Q100,70 20,40 Z", fill=RED, sw=6))
    return s


def bull_base():
    """The mechanical bull's round padded base, 520 x 140."""
    s = Svg(520, 140)
    s.add(shape(s, "ellipse", 260, 80, 250, 54, fill=BLUE, sw=7))
    s.add(ellipse(260, 66, 210, 30, lighter(BLUE, 0.35)))
    s.add(shape(s, "rect", 235, 0, 50, 70, 12, fill=STEEL, sw=5))
    return s


def booth():
    """The photo booth, 640 x 760: the backdrop opening runs from (80, 150) to (560, 640)."""
    s = Svg(640, 760)
    s.add(soft_shadow(320, 750, 300, 10))
    frame = "M20,100 L620,100 L620,740 L20,740 Z M80,150 L80,640 L560,640 L560,150 Z"
    s.add(shape(s, "path", frame, fill=PURPLE, sw=7, extra=' fill-rule="evenodd"'))
    s.add(shape(s, "rect", 120, 10, 400, 110, 30, fill=YELLOW, sw=7))
    s.add(shape(s, "rect", 270, 30, 100, 70, 14, fill="#3b3346", sw=5))
    s.add(circle(320, 65, 24, "#9fd6f5", "#5e6b78", 5))
    s.add(circle(350, 44, 8, RED))
    return s


def curtain(open_):
    """The booth's backdrop, 480 x 490: the red curtain drawn across, or opened on a starry cloth."""
    s = Svg(480, 490)
    if open_:
        s.add(rect(0, 0, 480, 490, s.vgrad("#6a4cff", "#ff7eb6")))
        for i, (x, y) in enumerate([(80, 80), (380, 60), (240, 140), (120, 300), (400, 280), (300, 400), (60, 430)]):
            s.add(polygon(star_points(x, y, 26 - (i % 3) * 5, 11), YELLOW, extra=' opacity="0.9"'))
        for x0 in (0, 400):
            s.add(path("M%s,0 L%s,0 Q%s,240 %s,490 L%s,490 Q%s,240 %s,0 Z" % (
                x0, x0 + 80, x0 + 40, x0 + 80, x0, x0 + 30, x0), s.shade(RED), outline_of(RED), 5))
    else:
        s.add(rect(0, 0, 480, 490, s.shade(RED)))
        for x in range(30, 480, 60):
            s.add(path("M%s,0 Q%s,245 %s,490" % (x, x + 20, x), "none", darker(RED, 0.25), 10))
        s.add(rect(0, 0, 480, 490, "none", 0, outline_of(RED), 6))
    return s


def flash():
    """A camera flash burst, 200 x 200."""
    s = Svg(200, 200)
    s.add(circle(100, 100, 96, s.rgrad([(0, "#ffffff"), (0.5, "#fffbd0"), (1, YELLOW, 0)])))
    s.add(polygon(star_points(100, 100, 80, 30, 8), "#ffffff", extra=' opacity="0.9"'))
    return s


def hypno_glasses():
    """Round hypnosis glasses with spirals, 240 x 110; they spin about their middle."""
    s = Svg(240, 110)
    for cx in (62, 178):
        s.add(circle(cx, 55, 48, "#ffffff", "#3b3346", 7))
        d = "M%s,55" % cx
        for k in range(1, 28):
            import math
            a = k * 0.55
            r = 1.6 * k
            d += " L%s,%s" % (f(cx + r * math.cos(a)), f(55 + r * math.sin(a)))
        s.add(path(d, "none", PURPLE, 5))
    s.add(line(110, 50, 130, 50, "#3b3346", 8))
    return s


def photo_frame():
    """The photo card, 320 x 380: white with a sky window from (20, 20) to (300, 300)."""
    s = Svg(320, 380)
    s.add(rect(4, 4, 312, 372, "#ffffff", 16, "#c8c0d8", 5))
    s.add(rect(20, 20, 280, 280, s.vgrad("#bfe8ff", "#fff3c4"), 8))
    s.add(polygon(star_points(60, 340, 18, 8), YELLOW))
    s.add(polygon(star_points(260, 340, 18, 8), PINK))
    return s


def juice_tap(colour):
    """A juice barrel with its tap, 240 x 320; the spout is at (120, 300)."""
    s = Svg(240, 320)
    s.add(shape(s, "rect", 20, 10, 200, 230, 40, fill=colour, sw=7))
    for y in (60, 190):
        s.add(rect(20, y, 200, 16, darker(colour, 0.2), 6))
    s.add(circle(120, 125, 40, "#ffffff", outline_of(colour), 5, extra=' opacity="0.85"'))
    s.add(shape(s, "rect", 100, 236, 40, 60, 10, fill=STEEL, sw=5))
    s.add(shape(s, "rect", 80, 246, 80, 20, 8, fill=RED, sw=4))
    return s


def tail():
    """A wagging tail, 170 x 70, fixed at its left end (10, 50)."""
    s = Svg(170, 70)
    s.add(shape(s, "path", "M10,50 Q60,20 110,34 Q150,44 160,14 Q170,50 120,58 Q70,66 14,62 Z", fill="#c8894a", sw=6))
    return s


def gum_machine():
    """The gum ball machine, 340 x 620: the glass globe centre (170, 190), the chute at (170, 520)."""
    s = Svg(340, 620)
    s.add(soft_shadow(170, 610, 150, 10))
    s.add(shape(s, "path", "M70,350 L270,350 L300,600 L40,600 Z", fill=RED, sw=7))
    s.add(rect(130, 480, 80, 70, "#3a2a30", 16, outline_of(RED), 5))
    s.add(shape(s, "circle", 170, 430, 26, fill=STEEL, sw=5))
    s.add(circle(170, 190, 160, "#e9f7ff", "#7fb3d9", 8, extra=' fill-opacity="0.4"'))
    s.add(path("M80,120 Q100,70 150,50", "none", "#ffffff", 14, extra=' opacity="0.7"'))
    s.add(shape(s, "rect", 120, 20, 100, 30, 12, fill=RED, sw=5))
    return s


def gum_ball(colour):
    """A gum ball, 70 x 70."""
    s = Svg(70, 70)
    s.add(shape(s, "circle", 35, 35, 30, fill=colour, sw=5))
    s.add(circle(25, 24, 8, "#ffffff", extra=' opacity="0.7"'))
    return s


def arrow():
    """A fat arrow pointing down, 120 x 140: a hint of where to put something."""
    s = Svg(120, 140)
    s.add(shape(s, "path", "M40,10 L80,10 L80,70 L110,70 L60,130 L10,70 L40,70 Z", fill=YELLOW, sw=7))
    return s


def sign(colour, icon_pts):
    """A round signpost face, 200 x 200, with a white arrow (the way on)."""
    s = Svg(200, 200)
    s.add(shape(s, "circle", 100, 100, 90, fill=colour, sw=7))
    s.add(polygon(icon_pts, "#ffffff"))
    return s


EMOJI = [
    ("park_joker", "clown-face", 200, "the walking joker"),
    ("park_joker_card", "joker", 200, "joker card that pops out of the magic box"),
    ("park_receipt", "receipt", 120, "a printed receipt"),
    ("park_coaster", "roller-coaster", 240, "roller coaster picture for the signpost"),
    ("park_carousel_sign", "carousel-horse", 200, "carousel horse picture"),
    ("park_bull", "ox", 420, "the bull of the bull ride"),
    ("park_diamond", "gem-stone", 180, "diamond hidden in the rock"),
    ("park_cat_black", "black-cat", 200, "black cat"),
    ("park_cat_face", "cat-face", 200, "smiling cat"),
    ("park_teddy", "teddy-bear", 240, "dancing teddy bear"),
    ("park_monkey", "monkey", 220, "dancing monkey"),
    ("park_tent", "circus-tent", 260, "circus tent"),
    ("park_ferris", "ferris-wheel", 240, "ferris wheel"),
    ("park_camera", "camera-with-flash", 160, "camera with a flash"),
    ("park_dolphin_swing", "dolphin", 200, "the dolphin that swings by"),
    ("park_magic_wand", "magic-wand", 140, "magic wand"),
    ("park_slide_sign", "playground-slide", 200, "slide picture for the signpost"),
]


def build(reg):
    for colour, name in ((RED, "red"), (GREEN, "green")):
        reg.own("park_lock_btn_" + name, "ui", lock_button(colour), "gate lock button (%s)" % name)
    reg.own("park_lock_bar", "furniture", lock_bar(), "gate lock bar", {"pivot": (25, 25)})
    reg.own("park_gate_post", "furniture", gate_post(), "ride gate post with a ticket slot", {"slot": (85, 120)})
    reg.own("park_ticket_slot", "furniture", ticket_slot(), "ticket slot mouth (over a sliding ticket)")
    reg.own("park_cash_tray", "furniture", cash_tray(), "the cash machine's lit output tray")
    reg.own("park_popcorn_cup", "items", popcorn_cup(), "striped popcorn cup", {"rim": (75, 20)})
    reg.own("park_popcorn_heap", "items", popcorn_heap(), "popcorn heaped above a cup")
    reg.own("park_btn_start", "ui", round_button(GREEN, "play"), "ride start button")
    reg.own("park_btn_stop", "ui", round_button(RED, "stop"), "ride stop button")
    reg.own("park_console", "furniture", console(), "ride control desk")
    reg.own("park_lever", "furniture", lever(), "speed lever", {"pivot": (45, 205)})
    reg.own("park_bulb_off", "ui", bulb("#888888", False), "lamp, off")
    for colour, name in ((GREEN, "green"), (YELLOW, "yellow"), (RED, "red"), (PINK, "pink"), (BLUE, "blue")):
        reg.own("park_bulb_" + name, "ui", bulb(colour, True), "lamp, lit %s" % name)
    reg.own("park_swing_tower", "furniture", swing_tower(), "sky swing mast")
    reg.own("park_swing_top", "furniture", swing_top(), "sky swing turning roof")
    reg.own("park_chain", "furniture", chain(), "swing chain")
    reg.own("park_carousel_roof", "furniture", carousel_roof(), "carousel roof")
    reg.own("park_carousel_base", "furniture", carousel_base(), "carousel platform")
    reg.own("park_pole", "furniture", pole(), "carousel pole")
    reg.own("park_coaster_car", "furniture", coaster_car(RED), "roller coaster car", {"seat": (150, 70)})
    reg.own("park_coaster_car_blue", "furniture", coaster_car(BLUE), "roller coaster car, blue (a train's second car)", {"seat": (150, 70)})
    reg.own("park_coaster_car_yellow", "furniture", coaster_car(YELLOW), "roller coaster car, yellow (a train's last car)", {"seat": (150, 70)})
    reg.own("park_lion", "items", lion(), "lion face in a round mane")
    import ui
    reg.own("park_btn_balloons", "ui", ui.round_button("#8fd3ff", sky_icon_balloons), "round button: let balloons go")
    reg.own("park_btn_fireworks", "ui", ui.round_button("#3b2a6a", sky_icon_fireworks), "round button: fireworks")
    reg.own("park_btn_rainbow", "ui", ui.round_button("#8fd3ff", sky_icon_rainbow), "round button: a rainbow across the sky")
    reg.own("park_coaster_rail", "furniture", coaster_rail(), "a length of coaster track, side view; wheels run at y 8")
    reg.own("park_coaster_post", "furniture", coaster_post(), "a lattice post under the coaster track, top at y 0")
    reg.own("park_trampoline", "furniture", trampoline(False), "trampoline")
    reg.own("park_trampoline_jump", "furniture", trampoline(True), "trampoline, mat stretched")
    reg.own("park_slide_big", "furniture", slide(True), "big slide")
    reg.own("park_slide_small", "furniture", slide(False), "small slide")
    reg.own("park_deck", "furniture", deck(), "wooden play deck")
    for colour, name in ((RED, "red"), (BLUE, "blue"), (GREEN, "green")):
        reg.own("park_engine_" + name, "items", train_engine(colour), "toy train engine (%s)" % name)
    for colour, name in ((RED, "red"), (YELLOW, "yellow"), (BLUE, "blue"), (GREEN, "green"), (ORANGE, "orange"),
                         (PURPLE, "purple"), (PINK, "pink")):
        reg.own("park_wagon_" + name, "items", train_wagon(colour), "toy train wagon (%s)" % name)
    reg.own("park_slot_engine", "furniture", train_slot(True), "empty engine place on the track: a bare chassis")
    reg.own("park_slot_wagon", "furniture", train_slot(False), "empty wagon place on the track: a bare chassis")
    reg.own("park_table_leg", "furniture", table_leg(), "a wooden table leg, top at y 0")
    reg.own("park_rails", "furniture", rails(), "toy train track")
    reg.own("park_shelf", "furniture", shelf_board(), "shelf board")
    reg.own("park_tester", "furniture", tester(), "strength tester column and bell")
    reg.own("park_tester_gauge", "furniture", tester_gauge(), "strength tester gauge (filled from the bottom)")
    reg.own("park_pad", "furniture", strike_pad(), "strength tester strike pad")
    reg.own("park_rock", "furniture", rock(), "rock with a hollow")
    reg.own("park_saddle", "furniture", saddle(), "the bull's saddle")
    reg.own("park_bull_base", "furniture", bull_base(), "the bull ride's padded base")
    reg.own("park_booth", "furniture", booth(), "photo booth", {"opening top-left": (80, 150)})
    reg.own("park_curtain_closed", "furniture", curtain(False), "photo booth curtain, closed")
    reg.own("park_curtain_open", "furniture", curtain(True), "photo booth curtain, open on the starry cloth")
    reg.own("park_flash", "ui", flash(), "camera flash burst")
    reg.own("park_hypno_glasses", "items", hypno_glasses(), "spinning hypnosis glasses")
    reg.own("park_photo_frame", "items", photo_frame(), "photo card")
    reg.own("park_juice_tap_orange", "furniture", juice_tap(ORANGE), "orange juice barrel with tap", {"spout": (120, 300)})
    reg.own("park_juice_tap_red", "furniture", juice_tap(RED), "berry juice barrel with tap", {"spout": (120, 300)})
    reg.own("park_tail", "items", tail(), "wagging tail", {"root": (10, 50)})
    reg.own("park_gum_machine", "furniture", gum_machine(), "gum ball machine", {"globe": (170, 190), "chute": (170, 520)})
    for colour, name in ((RED, "red"), (BLUE, "blue"), (YELLOW, "yellow"), (GREEN, "green"), (PINK, "pink")):
        reg.own("park_gum_" + name, "items", gum_ball(colour), "gum ball (%s)" % name)
    reg.own("park_arrow", "ui", arrow(), "hint arrow pointing down")
    right = [(60, 70), (110, 70), (110, 45), (155, 100), (110, 155), (110, 130), (60, 130)]
    reg.own("park_sign_go", "ui", sign(GREEN, right), "signpost face: go on")
    for name, emoji, size, desc in EMOJI:
        reg.emoji(name, "items", emoji, size, desc)
