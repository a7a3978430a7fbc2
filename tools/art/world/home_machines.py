"""Machines, toys and little things of the kitchen and the washroom: the milk machine with its
stream and splash, the bread board, the rocking horse, the toy car in parts (body and tyre), the
sink's foam, the vacuum cleaner, the toilet's doors swung open, a wall towel rail, a toilet-paper
sheet and the kitchen's spinning top."""

from svglib import (Svg, circle, darker, ellipse, heart_path, lighter, line, outline_of, path, rect, shape,
                    shine_rect, soft_shadow)

import furniture

STEEL = "#c5d3e0"


def milk_machine():
    """The milk machine, 300 x 420: a tank on a body with a spout at (150, 250); the cup stands at
    (150, 372) on the drip tray; the button at (150, 190)."""
    s = Svg(300, 420)
    s.add(soft_shadow(150, 410, 130, 8))
    s.add(shape(s, "rect", 40, 120, 220, 290, 30, fill="#8fd3ff", sw=6))
    s.add(shine_rect(56, 134, 30, 200, 15, 0.3))
    s.add(shape(s, "rect", 70, 14, 160, 120, 26, fill="#ffffff", sw=6, stroke="#8aa6c4"))
    s.add(rect(86, 50, 128, 70, "#fffaf0", 18))
    s.add(path(heart_path(150, 84, 18), "#ff7eb6"))
    s.add(shape(s, "rect", 122, 232, 56, 30, 10, fill=STEEL, sw=5))
    s.add(shape(s, "rect", 64, 384, 172, 20, 10, fill=STEEL, sw=5))
    s.add(rect(70, 270, 160, 112, "#5aaee6", 20, extra=' opacity="0.5"'))
    return s


def milk_stream():
    """The milk stream falling from the spout, 40 x 120 (top at the spout)."""
    s = Svg(40, 120)
    s.add(rect(8, 0, 24, 120, "#ffffff", 12, "#dde6ef", 3))
    s.add(rect(14, 6, 6, 100, "#f2f6fa", 3))
    return s


def milk_splash():
    """Milk splashing in the cup, 120 x 50 (centre bottom on the milk)."""
    s = Svg(120, 50)
    s.add(ellipse(60, 38, 52, 10, "#ffffff", "#dde6ef", 3))
    for x, y, r in ((24, 22, 8), (44, 12, 7), (78, 14, 7), (98, 24, 8), (60, 6, 6)):
        s.add(circle(x, y, r, "#ffffff", "#dde6ef", 3))
    return s


def bread_board():
    """A wooden board with a loaf, 320 x 170; a slice lies at (70, 96)."""
    s = Svg(320, 170)
    s.add(soft_shadow(160, 160, 150, 8))
    s.add(shape(s, "rect", 10, 110, 300, 44, 20, fill="#e0a15e", sw=5))
    s.add(shape(s, "circle", 292, 132, 10, fill="#b9773d", sw=3))
    s.add(shape(s, "path", "M150,110 Q140,30 210,26 Q290,24 290,110 Z", fill="#e2a35b", sw=5))
    for x in (190, 225, 260):
        s.add(path("M%s,48 Q%s,66 %s,84" % (x, x - 8, x - 14), "none", darker("#e2a35b", 0.25), 5))
    s.add(shine_rect(170, 40, 20, 40, 10, 0.35))
    return s


def rocking_horse():
    """A rocking horse, 340 x 300; it rocks about its rocker's centre at (170, 270)."""
    s = Svg(340, 300)
    body, mane = "#ffd23f", "#ff5a5f"
    s.add(shape(s, "path", "M20,250 Q170,320 320,250 L314,266 Q170,336 26,266 Z", fill="#c98b4e", sw=5))
    for x1, x2 in ((110, 90), (130, 140), (210, 200), (230, 250)):
        s.add(line(x1, 170, x2, 262, "#b9773d", 16))
    s.add(shape(s, "path", "M90,120 Q90,90 130,88 L230,92 Q262,96 258,130 Q256,180 210,184 L130,184 Q90,180 90,120 Z",
                fill=body, sw=6))
    s.add(shape(s, "path", "M220,100 L250,24 Q262,6 288,14 L314,40 Q322,56 302,62 L270,58 L252,118 Z", fill=body, sw=6))
    s.add(shape(s, "path", "M248,26 Q226,40 222,96 L238,102 Q246,56 262,34 Z", fill=mane, sw=4))
    s.add(shape(s, "path", "M92,112 Q54,120 48,170 Q70,150 94,146 Z", fill=mane, sw=4))
    s.add(circle(286, 34, 6, "#3b2448"))
    s.add(shape(s, "rect", 140, 84, 60, 24, 10, fill="#3a86ff", sw=4))
    s.add(shine_rect(110, 104, 60, 14, 7, 0.35))
    return s


def car_body(color="#ff5a5f"):
    """A toy car without its wheels, 300 x 170; the tyres' centres are at (78, 140) and (222, 140)."""
    s = Svg(300, 170)
    s.add(soft_shadow(150, 162, 130, 6))
    s.add(shape(s, "path", "M20,130 L20,96 Q22,74 52,70 L90,66 L120,28 Q130,18 150,18 L206,18 Q226,18 238,34 L262,68 "
                "Q290,74 286,104 L284,130 Z", fill=color, sw=6))
    s.add(shape(s, "path", "M104,68 L128,34 L170,34 L170,68 Z", fill="#bfe8ff", sw=4, stroke="#5e6b78"))
    s.add(shape(s, "path", "M184,68 L184,34 L222,34 L246,68 Z", fill="#bfe8ff", sw=4, stroke="#5e6b78"))
    s.add(circle(270, 92, 9, "#ffd23f", outline_of("#ffd23f"), 3))
    s.add(shine_rect(40, 82, 60, 12, 6, 0.4))
    return s


def tyre():
    """A toy car tyre, 76 x 76, centred: a hub with spokes so its turning shows."""
    s = Svg(76, 76)
    s.add(circle(38, 38, 34, "#3b3346", "#221c28", 4))
    s.add(circle(38, 38, 18, STEEL, "#5e6b78", 4))
    for a in ((38, 20, 38, 56), (20, 38, 56, 38)):
        s.add(line(*a, "#5e6b78", 5))
    s.add(circle(38, 38, 5, "#ffd23f"))
    return s


def spinning_top():
    """A spinning top, 180 x 200; it spins on its tip at (90, 192)."""
    s = Svg(180, 200)
    s.add(soft_shadow(90, 194, 40, 5))
    s.add(shape(s, "rect", 80, 6, 20, 44, 8, fill="#8e6cef", sw=4))
    s.add(shape(s, "path", "M10,92 Q90,30 170,92 Q150,150 90,192 Q30,150 10,92 Z", fill="#2ec4b6", sw=6))
    s.add(path("M14,96 Q90,120 166,96", "none", "#ffd23f", 14))
    s.add(path("M40,140 Q90,152 140,140", "none", "#ff7eb6", 10))
    s.add(shine_rect(44, 66, 40, 12, 6, 0.4))
    return s


def sink_foam():
    """Foam over the sink's water, 300 x 70 (same width as the sink's water)."""
    s = Svg(300, 70)
    for x, y, r in ((40, 40, 18), (70, 30, 22), (108, 36, 18), (150, 28, 24), (192, 36, 18), (228, 30, 22),
                    (262, 40, 18), (95, 50, 14), (205, 50, 14)):
        s.add(circle(x, y, r, "#ffffff", "#bcdff5", 3))
        s.add(circle(x - r * 0.35, y - r * 0.35, r * 0.25, "#e8f6ff"))
    return s


def vacuum():
    """A vacuum cleaner, 320 x 320: its body on wheels, the hose and the brush on the floor."""
    s = Svg(320, 320)
    c = "#8e6cef"
    s.add(soft_shadow(160, 310, 150, 8))
    s.add(path("M118,170 Q60,120 110,60 Q150,20 220,60", "none", "#5e6b78", 18))
    s.add(path("M118,170 Q60,120 110,60 Q150,20 220,60", "none", "#9aa8b8", 10))
    s.add(shape(s, "rect", 206, 40, 20, 230, 10, fill=STEEL, sw=4))
    s.add(shape(s, "rect", 176, 262, 130, 40, 16, fill="#ff9f1c", sw=5))
    s.add(shape(s, "path", "M30,270 Q26,170 110,164 Q182,166 184,250 L184,276 L30,276 Z", fill=c, sw=6))
    s.add(circle(106, 226, 30, lighter(c, 0.5), outline_of(c), 5))
    s.add(path(heart_path(106, 226, 14), "#ff7eb6"))
    for x in (60, 156):
        s.add(circle(x, 282, 20, "#3b3346", "#221c28", 4))
    s.add(shine_rect(52, 186, 20, 50, 10, 0.35))
    return s


def toilet_door_open(side):
    """One half of the toilet's double door swung open, seen edge-on, 70 x 520."""
    s = Svg(70, 520)
    c = "#5bc85b"
    if side == "left":
        s.add(shape(s, "path", "M10,6 L60,40 L60,480 L10,514 Z", fill=c, sw=5))
        s.add(circle(50, 260, 7, "#ffd23f", outline_of("#ffd23f"), 3))
    else:
        s.add(shape(s, "path", "M60,6 L10,40 L10,480 L60,514 Z", fill=c, sw=5))
        s.add(circle(20, 260, 7, "#ffd23f", outline_of("#ffd23f"), 3))
    return s


def toilet_paper_sheet():
    """A sheet of toilet paper hanging from the roll, 90 x 140 (top edge at the roll)."""
    s = Svg(90, 140)
    s.add(shape(s, "path", "M8,4 L82,4 L82,122 Q64,136 46,122 Q28,108 8,122 Z", fill="#ffffff", sw=4, stroke="#b8c2cc"))
    for y in (40, 80):
        s.add(line(14, y, 76, y, "#dfe6ee", 3, extra=' stroke-dasharray="6 6"'))
    s.add(path(heart_path(45, 60, 10), "#ffd1e3"))
    return s


def tap_knob(color):
    """A round tap knob seen from the front, 110 x 110, with a cross handle."""
    s = Svg(110, 110)
    s.add(shape(s, "circle", 55, 55, 48, fill=color, sw=6))
    s.add(shape(s, "rect", 20, 45, 70, 20, 10, fill=lighter(color, 0.45), sw=4))
    s.add(shape(s, "rect", 45, 20, 20, 70, 10, fill=lighter(color, 0.45), sw=4))
    s.add(circle(55, 55, 10, "#ffffff", outline_of(color), 3))
    return s


def wall_towel_rail(with_towel, color="#ff7eb6"):
    """A towel rail on the wall, 220 x 240: a bar on two brackets; the towel hangs from (110, 30)."""
    s = Svg(220, 240)
    for x in (24, 196):
        s.add(shape(s, "rect", x - 10, 10, 20, 40, 8, fill=STEEL, sw=4))
    s.add(shape(s, "rect", 14, 24, 192, 16, 8, fill=STEEL, sw=5))
    if with_towel:
        s.add(shape(s, "path", "M44,30 Q110,18 176,30 L170,214 Q110,228 50,214 Z", fill=color, sw=5))
        s.add(path("M44,30 Q110,18 176,30 L176,52 Q110,42 44,52 Z", darker(color, 0.12), outline_of(color), 4))
        for y in (176, 194):
            s.add(path("M50,%s Q110,%s 170,%s" % (y, y + 10, y), "none", "#ffffff", 6, extra=' opacity="0.9"'))
    return s


def build(reg):
    reg.own("towel_wall_rail_full", "furniture", wall_towel_rail(True), "wall towel rail with a pink towel")
    reg.own("towel_wall_rail_empty", "furniture", wall_towel_rail(False), "wall towel rail without its towel (same frame)")
    reg.own("tap_knob_blue", "furniture", tap_knob("#3a86ff"), "tap knob that runs the water (blue)")
    reg.own("tap_knob_red", "furniture", tap_knob("#ff5a5f"), "tap knob that stops the water (red)")
    reg.own("milk_machine", "furniture", milk_machine(), "milk machine: tank, spout and drip tray",
            {"spout": (150, 262), "cup": (150, 372), "button": (150, 190)})
    reg.own("milk_stream", "furniture", milk_stream(), "milk falling from the machine's spout (top at the spout)")
    reg.own("milk_splash", "furniture", milk_splash(), "milk splashing into the cup")
    reg.own("bread_board", "furniture", bread_board(), "bread board with a loaf", {"slice": (70, 96)})
    reg.own("rocking_horse", "furniture", rocking_horse(), "rocking horse", {"rocker centre": (170, 270)})
    reg.own("toy_car_body", "furniture", car_body(), "toy car without wheels",
            {"front tyre": (222, 140), "back tyre": (78, 140)})
    reg.own("toy_car_tyre", "furniture", tyre(), "toy car tyre with spokes (turns about its centre)")
    reg.own("spinning_top", "furniture", spinning_top(), "spinning top toy", {"tip": (90, 192)})
    reg.own("sink_foam", "furniture", sink_foam(), "foam on the sink's water (same width as sink_water)")
    reg.own("vacuum_cleaner", "furniture", vacuum(), "vacuum cleaner with hose and brush")
    reg.own("toilet_door_left_open", "furniture", toilet_door_open("left"), "left toilet door swung open, edge-on")
    reg.own("toilet_door_right_open", "furniture", toilet_door_open("right"), "right toilet door swung open, edge-on")
    reg.own("towel_rail_full", "furniture", furniture.towel_holder(True, "#ff7eb6"),
            "towel rack with a pink towel", {"bar": (110, 76)})
    reg.own("towel_rail_empty", "furniture", furniture.towel_holder(False, "#ff7eb6"),
            "towel rack without its pink towel (same frame)", {"bar": (110, 76)})
    reg.own("toilet_paper_sheet", "items", toilet_paper_sheet(), "a sheet of toilet paper")
