"""The food places' own pictures: the juicer's juices, a mud spot to sweep, the cool box, a
cracker with two faces, a serving dome over a warming pan, camp-fire logs and the bite scene's
plate and table cloth."""

import math
import random

from svglib import Svg, circle, ellipse, f, group, line, outline_of, path, polygon, rect


def juice(color, pulp):
    """The juice in the juicer's jug, 180 x 160 (the jug's glass, centred on it). Not symmetric, so a swirl shows."""
    s = Svg(180, 160)
    s.add(path("M14,56 Q50,44 90,54 Q130,64 166,50 L178,156 L2,156 Z", color, None, 0, ' opacity="0.92"'))
    rnd = random.Random(len(color))
    for _ in range(9):
        x, y = rnd.uniform(30, 120), rnd.uniform(70, 145)
        s.add(ellipse(x, y, rnd.uniform(4, 8), rnd.uniform(2, 4), pulp, extra=' opacity="0.7"'))
    s.add(path("M30,70 Q40,110 34,146", "none", "#ffffff", 6, ' opacity="0.45"'))
    return s


def juice_glint():
    """The empty jug's glint, 180 x 160: a streak of light on one side."""
    s = Svg(180, 160)
    s.add(path("M34,20 Q44,80 36,146", "none", "#ffffff", 7, ' opacity="0.55"'))
    return s


def mud_spot():
    """A wet mud puddle lying flat on the floor, 240 x 110: wide and shallow with a shine on it,
    splashes round its edge and two muddy footprints walking off (read as mud, never as a heap)."""
    s = Svg(240, 110)
    s.add(path("M18,70 Q16,52 52,50 Q80,38 124,44 Q176,36 206,52 Q232,62 214,78 Q190,92 130,90 Q70,96 40,88 Q12,84 18,70 Z",
               s.vgrad("#9b6b3f", "#7a4e2a"), "#5a361c", 4))
    s.add(path("M46,62 Q90,52 150,56", "none", "#ffffff", 5, extra=' opacity="0.55"'))
    s.add(path("M160,70 Q180,66 196,68", "none", "#ffffff", 4, extra=' opacity="0.45"'))
    for x, y, rx, ry in ((8, 60, 6, 3), (226, 48, 5, 3), (30, 98, 7, 3), (200, 96, 6, 3), (118, 30, 5, 2.5)):
        s.add(ellipse(x, y, rx, ry, "#7a4e2a"))
    # footprints off to the right, fading
    for i, (x, y) in enumerate(((214, 24), (232, 12))):
        s.add(ellipse(x, y, 7, 4, "#7a4e2a", extra=' opacity="%s"' % (0.7 - i * 0.25)))
    return s


def cool_box(open_):
    """The blue cool box, 320 x 260: the box at the bottom (y 110..250), its lid on top or raised behind."""
    s = Svg(320, 260)
    s.add(ellipse(160, 250, 140, 10, "#000000", extra=' opacity="0.15"'))
    if open_:
        s.add(rect(26, 10, 268, 80, s.vgrad("#e9f4ff", "#b9d8f2"), 16, "#2c5d8f", 5))
        s.add(rect(30, 110, 260, 60, "#23496e", 10))
    box = rect(20, 110, 280, 138, s.vgrad("#3d8fe0", "#2a6fb8"), 18, "#1f4f80", 6)
    s.add(box)
    s.add(rect(20, 170, 280, 18, "#ffffff", 0, None, 0, ' opacity="0.85"'))
    s.add(rect(130, 196, 60, 14, "#1f4f80", 7))
    if not open_:
        s.add(rect(12, 84, 296, 40, s.vgrad("#f4f9ff", "#c7def3"), 14, "#2c5d8f", 5))
        s.add(rect(120, 70, 80, 22, "#1f4f80", 10))
    return s


def cracker(face):
    """A round cracker with a face, 170 x 170: face 'smile' or 'wink'."""
    s = Svg(170, 170)
    edge = []
    for i in range(24):
        a = math.radians(i * 15)
        r = 80 if i % 2 == 0 else 74
        edge.append((85 + r * math.cos(a), 85 + r * math.sin(a)))
    s.add(polygon(edge, s.vgrad("#f7c96a", "#e0a33e"), "#b7792a", 5))
    for x, y in ((45, 60), (125, 60), (40, 110), (130, 110), (85, 30), (85, 140)):
        s.add(circle(x, y, 4, "#b7792a"))
    if face == "smile":
        s.add(ellipse(62, 74, 8, 11, "#4a2a12"))
        s.add(ellipse(108, 74, 8, 11, "#4a2a12"))
    else:
        s.add(path("M52,76 Q62,66 72,76", "none", "#4a2a12", 6))
        s.add(ellipse(108, 74, 8, 11, "#4a2a12"))
    s.add(path("M56,104 Q85,130 114,104", "none", "#4a2a12", 7))
    s.add(ellipse(48, 100, 10, 6, "#ff8a7a", extra=' opacity="0.6"'))
    s.add(ellipse(122, 100, 10, 6, "#ff8a7a", extra=' opacity="0.6"'))
    return s


def serving_dome():
    """A silver dome that keeps a pan warm, 220 x 150 (its rim along the bottom)."""
    s = Svg(220, 150)
    s.add(path("M14,140 Q14,36 110,30 Q206,36 206,140 Z", s.vgrad("#f2f5f8", "#b8c2cc"), "#7b8794", 5))
    s.add(rect(4, 134, 212, 14, "#9aa5b1", 7, "#7b8794", 3))
    s.add(circle(110, 22, 12, "#c9d1d9", "#7b8794", 4))
    s.add(path("M50,110 Q52,64 92,50", "none", "#ffffff", 8, ' opacity="0.7"'))
    return s


def fire_logs():
    """Camp-fire logs with a ring of stones, 240 x 120 (the flames are separate pictures)."""
    s = Svg(240, 120)
    s.add(ellipse(120, 104, 110, 12, "#000000", extra=' opacity="0.15"'))
    for a in (-16, 16):
        s.add('<g transform="rotate(%s 120 80)">%s</g>' % (a, rect(30, 66, 180, 28, s.shade("#a56a3a"), 13,
                                                                     outline_of("#a56a3a"), 5)))
    for x, y, r in ((96, 70, 12), (124, 64, 14), (150, 72, 11), (110, 84, 9), (140, 86, 10)):  # embers glowing in the middle
        s.add(circle(x, y, r + 6, "#ffb347", extra=' opacity="0.35"'))
        s.add(circle(x, y, r, "#ff6b2c", "#c7361a", 3))
        s.add(circle(x - r * 0.3, y - r * 0.3, r * 0.35, "#ffd23f"))
    for x in (20, 60, 180, 220):
        s.add(ellipse(x, 100, 20, 12, "#9aa0a6", "#6d7278", 3))
    return s


def fire_spit():
    """Two forked sticks and a rod across them, 300 x 260, to hold a food over the camp fire (the rod 50 px from the top)."""
    s = Svg(300, 260)
    wood = "#8a5a2b"
    for x, lean in ((30, 8), (270, -8)):
        s.add(line(x + lean, 256, x, 60, outline_of(wood), 16))
        s.add(line(x + lean, 256, x, 60, wood, 10))
        for dx in (-14, 14):  # the fork
            s.add(line(x, 64, x + dx, 36, outline_of(wood), 12))
            s.add(line(x, 64, x + dx, 36, wood, 7))
    s.add(line(10, 50, 290, 50, outline_of("#c98b4e"), 14))
    s.add(line(10, 50, 290, 50, "#c98b4e", 8))
    return s


def fire_grill():
    """A little metal grill on four short legs, 240 x 90, to stand a pan or an egg on over the camp fire (the grate along the top)."""
    s = Svg(240, 90)
    metal, edge = "#8d99a6", "#4f5b66"
    for x in (30, 80, 160, 210):
        s.add(line(x, 16, x + (-8 if x < 120 else 8), 86, edge, 9))
        s.add(line(x, 16, x + (-8 if x < 120 else 8), 86, metal, 5))
    s.add(rect(10, 8, 220, 16, s.shade(metal), 6, edge, 4))
    for x in range(30, 220, 24):
        s.add(line(x, 10, x, 22, edge, 3))
    return s


def plate():
    """A round white plate seen from above, 360 x 360."""
    s = Svg(360, 360)
    s.add(circle(180, 186, 170, "#000000", extra=' opacity="0.12"'))
    s.add(circle(180, 180, 170, "#ffffff", "#c9d3dd", 6))
    s.add(circle(180, 180, 118, "#f3f6f9", "#dde4ea", 4))
    return s


def sauce_drop():
    """A drop of ketchup left on the cloth, 50 x 44."""
    s = Svg(50, 44)
    s.add(path("M8,22 Q6,6 24,6 Q44,4 44,22 Q46,40 26,38 Q6,40 8,22 Z", "#d8322a", "#a51f19", 3))
    s.add(circle(18, 16, 4, "#ffffff", extra=' opacity="0.6"'))
    return s


def ketchup_bottle():
    """A squeezy ketchup bottle held upside down, its nozzle at the bottom, 110 x 190."""
    s = Svg(110, 190)
    red = "#e03a2f"
    s.add(path("M46,168 L55,186 L64,168 Z", "#ffffff", "#b9c2cc", 4))
    s.add(rect(30, 140, 50, 32, "#ffffff", 10, "#b9c2cc", 5))
    s.add(rect(10, 8, 90, 140, red, 34, outline_of(red), 6))
    s.add(rect(22, 18, 14, 86, "#ffffff", 7, extra=' opacity="0.35"'))
    s.add(rect(24, 56, 62, 50, "#fff6df", 12, "#e8c98f", 4))
    s.add(circle(55, 82, 15, "#e5383b", outline_of("#e5383b"), 3))
    s.add(path("M48,67 Q55,61 62,67 Q57,72 55,70 Q53,72 48,67 Z", "#5fbf4a", "#3e8a2f", 2))
    return s


def table_cloth():
    """A checked cloth for the bite scene's table, 900 x 300."""
    s = Svg(900, 300)
    s.add(rect(0, 0, 900, 300, "#ffffff", 20, "#d9534f", 6))
    for i in range(0, 900, 60):
        s.add(rect(i, 0, 30, 300, "#e8685f", 0, None, 0, ' opacity="0.55"'))
    for j in range(0, 300, 60):
        s.add(rect(0, j, 900, 30, "#e8685f", 0, None, 0, ' opacity="0.55"'))
    return s


def chest_shut():
    """The treasure chest with its lid down, 300 x 230 (same frame as the open chest)."""
    s = Svg(300, 230)
    c = "#c98b4e"
    s.add(ellipse(150, 220, 130, 12, "#000000", extra=' opacity="0.18"'))
    s.add(path("M20,90 Q150,10 280,90 Z", c, outline_of(c), 6))
    s.add(rect(20, 90, 260, 120, c, 14, outline_of(c), 6))
    s.add(rect(20, 84, 260, 20, "#ffd23f", 0, outline_of("#ffd23f"), 4))
    s.add(rect(130, 96, 40, 50, "#ffd23f", 8, outline_of("#ffd23f"), 4))
    s.add(circle(150, 118, 7, "#6b4224"))
    return s


def clam_open():
    """A pink clam opened up on a pearl, 110 x 100 (same frame as the shut scallop shell)."""
    s = Svg(110, 100)
    col = "#ff9fb5"
    s.add(path("M8,40 Q55,-6 102,40 Q55,30 8,40 Z", col, outline_of(col), 5))
    s.add(path("M8,58 Q55,48 102,58 Q96,96 55,96 Q14,96 8,58 Z", col, outline_of(col), 5))
    s.add(circle(55, 52, 16, "#fdf6ff", "#c9b8d6", 4))
    s.add(circle(49, 46, 5, "#ffffff"))
    return s


def rope_swing():
    """A swing seat on two ropes, 220 x 400, hung from the middle of its top edge."""
    s = Svg(220, 400)
    for x in (40, 180):
        s.add(line(x, 6, x, 360, "#8a5a32", 9))
        s.add(line(x, 6, x, 360, "#e3c08d", 5))
    s.add(rect(60, 0, 100, 14, "#9aa8b8", 6, outline_of("#9aa8b8"), 4))
    s.add(rect(14, 350, 192, 36, "#ff5a5f", 14, outline_of("#ff5a5f"), 6))
    s.add(rect(30, 358, 100, 8, "#ffffff", 4, extra=' opacity="0.5"'))
    return s


def build(reg):
    for name, color, pulp in (("orange", "#ffa41c", "#ffd27a"), ("red", "#e5383b", "#ff8a8c"), ("green", "#8bc34a", "#c5e1a5")):
        reg.own("juice_%s" % name, "items", juice(color, pulp), "%s juice in the juicer's jug (fits the jug's glass)" % name)
    reg.own("juice_glint", "items", juice_glint(), "the juicer's empty jug: a streak of light (same frame as the juices)")
    reg.own("mud_spot", "items", mud_spot(), "mud splash on the floor (fades as it is swept)")
    reg.own("cool_box_closed", "furniture", cool_box(False), "blue cool box, lid shut")
    reg.own("cool_box_open", "furniture", cool_box(True), "blue cool box, lid raised (same frame)",
            {"inside (drinks stand here)": (160, 130)})
    reg.own("cracker_smile", "items", cracker("smile"), "round cracker with a smiling face")
    reg.own("cracker_wink", "items", cracker("wink"), "round cracker with a winking face (same frame)")
    reg.own("serving_dome", "items", serving_dome(), "silver dome that keeps a pan warm (rim at the bottom)")
    reg.own("fire_logs", "items", fire_logs(), "camp-fire logs in a ring of stones (flames apart)")
    reg.own("fire_spit", "items", fire_spit(), "two forked sticks and a rod to hold a food over the camp fire")
    reg.own("fire_grill", "items", fire_grill(), "a little grill on short legs to stand a food on over the camp fire")
    reg.own("plate_round", "items", plate(), "round white plate seen from above")
    reg.own("sauce_drop", "items", sauce_drop(), "a drop of ketchup")
    reg.own("sauce_ketchup_bottle", "items", ketchup_bottle(), "a ketchup bottle held upside down, nozzle at the bottom",
            {"nozzle (drops come out here)": (55, 186)})
    reg.own("table_cloth_checked", "furniture", table_cloth(), "red and white checked cloth")
    reg.own("deep_chest_shut", "furniture", chest_shut(), "treasure chest, lid shut (same frame as deep_chest)")
    reg.own("deep_clam_open", "items", clam_open(), "pink clam opened on a pearl (same frame as sea_shell_pink)")
    reg.own("playroom_swing", "furniture", rope_swing(), "red swing seat on two ropes (hangs from its top edge)")
    reg.emoji("lake_fallen_leaf", "items", "fallen-leaf", 90, "a fallen leaf (drops from the lake's tree)")
    reg.emoji("fx_music_note", "items", "musical-note", 70, "a musical note (the radio plays)")
    reg.emoji("food_raw_egg", "items", "egg", 100, "a raw egg, to cook on the fire")
