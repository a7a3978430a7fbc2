"""The outdoor places' own drawings: the surfing beach, the skating rink and the snowman field,
and the moving parts of the beach, the fishing lake, the sea floor and the winter places
(frames of the bird, the camp fire, the splash and the puffer fish; the sand pail in three layers;
the submarine and its propeller; the ski lift; the snowman's loose parts)."""

import math
import random

import scenery as sc
from registry import embed_emoji
from svglib import (Svg, circle, cloud_path, darker, ellipse, f, group, lighter, line, outline_of, path, polygon,
                    rect, round_star_path, shape, shine_ellipse, soft_shadow, star_points)

W, H = sc.W, sc.H


# ---- backgrounds ------------------------------------------------------------------------------

def surfing():
    s = Svg(W, H)
    s.add(sc.sky(s, "#4dbbff", "#d8f3ff", 380))
    s.add(sc.sun(1660, 130, 70))
    s.add(rect(0, 300, W, 700, s.vgrad("#2ea6f0", "#1c7fd0")))
    s.add(surf_far_things(s))
    # rolling waves, each with a white crest
    for i, y in enumerate((330, 460, 600, 740)):
        d = "M0,%s " % y
        for k in range(7):
            x0 = k * 300
            d += "Q%s,%s %s,%s Q%s,%s %s,%s " % (x0 + 90, y - 70, x0 + 190, y - 30, x0 + 240, y + 10, x0 + 300, y)
        d += "L%s,%s L0,%s Z" % (W, y + 160, y + 160)
        c = ["#5cc8ff", "#3db3f5", "#2a9be6", "#1f88d6"][i]
        s.add(path(d, s.vgrad(lighter(c, 0.1), c), "#ffffff", 8))
    s.add(buoys(s))
    s.add(path("M0,900 Q400,860 900,900 T1920,890 L1920,1080 L0,1080 Z", s.vgrad("#f9e0a6", "#f0c77a"), "#ffffff", 12))
    s.add(*sc.dots(17, 40, (0, W), (915, 1075), (2, 4), "#d9a85a", "0.6"))
    return s


def surf_far_things(s):
    """What a child sees far out: an island with a palm and a lighthouse, a sailing boat, gulls and buoys."""
    out = []
    # the island on the horizon at the left, with its palm and a little lighthouse
    out.append(path("M90,318 Q200,250 330,262 Q420,270 470,318 Z", s.vgrad("#f9e0a6", "#e9c27a"), "#c99a50", 5))
    out.append(path("M210,300 Q200,230 226,180", "none", "#8a5a2b", 12))
    for a in (-150, -110, -60, -20, 20):
        ra = math.radians(a)
        out.append(path("M226,180 q%s,%s %s,%s" % (f(40 * math.cos(ra)), f(40 * math.sin(ra) - 20), f(80 * math.cos(ra)),
                                                   f(80 * math.sin(ra) + 10)), "none", "#3fae6a", 12))
    out.append(path("M356,300 L366,196 L394,196 L404,300 Z", "#ffffff", "#9aa8b8", 4))
    for y in (220, 256):
        out.append(rect(362, y, 38, 16, "#ff5a5f"))
    out.append(rect(358, 176, 44, 22, "#ffd23f", 6, "#f2a516", 4))
    out.append(path("M354,178 L380,154 L406,178 Z", "#ff5a5f", "#c4343a", 4))
    # a sailing boat far out on the right
    out.append(path("M1300,318 L1420,318 L1400,342 L1320,342 Z", "#ff9f1c", "#c46f00", 4))
    out.append(line(1362, 318, 1362, 200, "#8a5a2b", 5))
    out.append(path("M1366,206 L1366,312 L1432,312 Z", "#ffffff", "#c9d3dd", 4))
    out.append(path("M1358,214 L1358,312 L1306,312 Z", "#8fd3ff", "#4f9fd6", 4))
    # gulls
    for (x, y, w) in ((620, 170, 34), (690, 140, 26), (1120, 200, 30)):
        out.append(path("M%s,%s q%s,%s %s,0 q%s,%s %s,0" % (f(x - w), f(y), f(w / 2), f(-w / 2), f(w), f(w / 2), f(-w / 2), f(w)),
                        "none", "#5e6b78", 5))
    return "".join(out)


def buoys(s):
    out = []
    for (x, y, c) in ((520, 560, "#ff5a5f"), (1500, 690, "#ffd23f"), (980, 420, "#ff5a5f")):
        out.append(path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - 30), f(y), f(x - 14), f(y - 60), f(x + 14), f(y - 60), f(x + 30), f(y)),
                        s.shade(c), outline_of(c), 4))
        out.append(rect(x - 22, y - 36, 44, 12, "#ffffff"))
        out.append(circle(x, y - 68, 8, "#ffffff", outline_of(c), 3))
        out.append(ellipse(x, y + 2, 44, 10, "#ffffff", extra=' opacity="0.8"'))
    return "".join(out)


def surfboard_sign():
    """The sign to the surfing beach, 220 x 300: a surfboard riding a curling wave, in our own drawing."""
    s = Svg(220, 300)
    s.add(soft_shadow(110, 290, 60, 10))
    s.add(rect(98, 170, 24, 120, s.shade("#c98b4e"), 8, outline_of("#c98b4e"), 5))
    s.add(shape(s, "circle", 110, 110, 100, fill="#2ec4b6", sw=8))
    s.add(circle(110, 110, 80, "#ffffff"))
    s.add(path("M40,150 Q60,80 120,70 Q170,66 180,110 Q150,90 130,112 Q150,120 170,118 Q176,150 150,160 L40,160 Z",
               s.vgrad("#5cc8ff", "#2a9be6"), "#1f6fb8", 4))
    s.add(path("M58,128 Q110,96 168,86 Q172,96 164,100 Q110,118 64,138 Z", "#ff5a5f", "#b8323a", 4))
    s.add(line(70, 128, 160, 94, "#ffffff", 4))
    return s


def sea_glints():
    """The blinking layer over the surfing sea: little white glints, the rest see-through."""
    s = Svg(W, H)
    rnd = random.Random(23)
    for _ in range(36):
        x, y, r = rnd.uniform(40, W - 40), rnd.uniform(340, 860), rnd.uniform(10, 22)
        s.add(polygon(star_points(x, y, r, r * 0.3, 4, 0), "#ffffff", extra=' opacity="0.85"'))
    return s


def ice_skating():
    s = Svg(W, H)
    s.add(sc.sky(s, "#a9dcff", "#eef9ff", 700))
    # the ski slope on the right, with the lift's line drawn by the lift itself
    s.add(path("M700,700 L1700,150 L1920,150 L1920,700 Z", s.vgrad("#ffffff", "#d7ecfd"), "#9cc3e6", 6))
    for x in (200, 560):
        s.add(path("M%s,640 L%s,260 L%s,640 Z" % (x - 360, x, x + 360), s.vgrad("#ffffff", "#cfe7fb"), "#9cc3e6", 6))
    s.add(path("M0,620 Q480,560 960,620 T1920,610 L1920,1080 L0,1080 Z", s.vgrad("#ffffff", "#dcefff"), "#9cc3e6", 6))
    # the rink: a wide oval of ice with a little wooden rim
    s.add(ellipse(960, 860, 900, 190, s.vgrad("#bfe6ff", "#7fc6f0"), "#c98b4e", 16))
    s.add(ellipse(960, 860, 880, 176, "none", "#ffffff", 4, extra=' opacity="0.8"'))
    for (x0, y0, x1, y1) in ((500, 820, 760, 880), (1000, 800, 1300, 860), (800, 900, 1100, 960), (1350, 900, 1500, 930)):
        s.add(path("M%s,%s Q%s,%s %s,%s" % (x0, y0, (x0 + x1) / 2, y0 - 30, x1, y1), "none", "#ffffff", 5,
                   extra=' opacity="0.8"'))
    s.add(*sc.dots(31, 50, (0, W), (0, 1060), (3, 7), "#ffffff", "0.9"))
    return s


def snow_field():
    s = Svg(W, H)
    s.add(sc.sky(s, "#8fd0ff", "#eaf7ff", 700))
    for x in (300, 1000, 1650):
        s.add(path("M%s,620 L%s,240 L%s,620 Z" % (x - 400, x, x + 400), s.vgrad("#ffffff", "#d3eafc"), "#9cc3e6", 6))
    s.add(path("M0,580 Q600,500 1100,590 T1920,570 L1920,1080 L0,1080 Z", s.vgrad("#ffffff", "#e3f2ff"), "#9cc3e6", 6))
    # a log cabin with a smoking chimney
    s.add(rect(1480, 420, 320, 200, s.shade("#b5773f"), 12, outline_of("#b5773f"), 6))
    for y in range(450, 610, 36):
        s.add(line(1484, y, 1796, y, outline_of("#b5773f"), 4))
    s.add(path("M1450,430 L1640,300 L1830,430 Z", "#ffffff", "#9cc3e6", 6))
    s.add(rect(1600, 500, 80, 120, s.shade("#ff7a3a"), 10, outline_of("#ff7a3a"), 5))
    s.add(rect(1510, 470, 60, 56, "#ffe28a", 8, outline_of("#b5773f"), 5))
    for x, t in ((140, 1.1), (330, 0.8), (1320, 0.9)):
        s.add(sc.fir_tree(s, x, 640 + t * 30, t, snow=True))
    s.add(*sc.dots(37, 70, (0, W), (0, 1060), (3, 7), "#ffffff", "0.9"))
    return s


# ---- shared bits ------------------------------------------------------------------------------

def drift_cloud():
    s = Svg(360, 170)
    s.add(path(cloud_path(180, 90, 330, 140), "#ffffff", "#cfe6f7", 6))
    s.add(ellipse(120, 70, 40, 16, "#ffffff", extra=' opacity="0.8"'))
    return s


def sign(reg, emoji_name, color, prefix):
    """A round picture sign on a post that leads to another place, 220 x 300."""
    s = Svg(220, 300)
    s.add(soft_shadow(110, 290, 60, 10))
    s.add(rect(98, 170, 24, 120, s.shade("#c98b4e"), 8, outline_of("#c98b4e"), 5))
    s.add(shape(s, "circle", 110, 110, 100, fill=color, sw=8))
    s.add(circle(110, 110, 80, "#ffffff"))
    text = reg.emoji_text(emoji_name)
    if text:
        s.add(embed_emoji(text, 50, 50, 120, 120, prefix))
    return s


# ---- beach ------------------------------------------------------------------------------------

SAND = "#f3cf86"


def sand_heap():
    s = Svg(300, 150)
    s.add(path("M10,140 Q60,40 150,20 Q240,40 290,140 Z", s.shade(SAND), outline_of(SAND), 6))
    s.add(*sc.dots(5, 18, (60, 240), (60, 130), (2, 4), "#c9974a", "0.7"))
    return s


def spoon(full):
    """The sand spoon, 120 x 260: scoop on top, handle below; the sand layer shares its frame."""
    s = Svg(120, 260)
    if not full:
        s.add(rect(50, 110, 20, 140, s.shade("#ff9f1c"), 10, outline_of("#ff9f1c"), 5))
        s.add(shape(s, "ellipse", 60, 70, 54, 62, fill="#ff9f1c", sw=6))
        s.add(ellipse(60, 66, 40, 46, darker("#ff9f1c", 0.15)))
    else:
        s.add(path("M22,78 Q30,30 60,26 Q90,30 98,78 Q60,98 22,78 Z", s.shade(SAND), outline_of(SAND), 4))
        for (x, y) in ((46, 56), (70, 48), (60, 74), (82, 66)):
            s.add(circle(x, y, 3, "#c9974a"))
    return s


def pail(part):
    """The sand pail in three layers of one 260 x 280 frame: the back (inside), the sand that rises
    inside it (its own 220 x 260 picture) and the front. The opening is an ellipse at y 60."""
    c = "#3a86ff"
    if part == "sand":
        s = Svg(220, 260)
        s.add(path("M0,40 Q110,0 220,40 L220,260 L0,260 Z", s.shade(SAND), outline_of(SAND), 5))
        for (x, y) in ((60, 40), (120, 30), (170, 45), (90, 60)):
            s.add(circle(x, y, 4, "#c9974a"))
        return s
    s = Svg(260, 280)
    if part == "back":
        s.add(path("M70,40 Q130,-10 190,40", "none", "#5e6b78", 8))
        s.add(ellipse(130, 60, 110, 28, darker(c, 0.35), outline_of(c), 6))
    else:
        s.add(path("M20,60 Q130,96 240,60 L210,260 Q130,286 50,260 Z", s.shade(c), outline_of(c), 6))
        s.add(path("M20,60 Q130,96 240,60", "none", lighter(c, 0.4), 10))
        s.add(path("M60,150 Q130,170 200,150", "none", "#ffd23f", 12))
        s.add(polygon(star_points(130, 210, 26, 11), "#ffd23f", outline_of("#ffd23f"), 4))
    return s


def submarine():
    s = Svg(480, 260)
    c = "#ffd23f"
    s.add(rect(210, 20, 24, 70, s.shade("#9aa8b8"), 8, "#5e6b78", 5))
    s.add(rect(210, 20, 70, 22, s.shade("#9aa8b8"), 8, "#5e6b78", 5))
    s.add(shape(s, "rect", 150, 60, 160, 70, 26, fill=c, sw=6))
    s.add(shape(s, "ellipse", 230, 160, 210, 82, fill=c, sw=7))
    for x in (150, 230, 310):
        s.add(circle(x, 160, 26, "#8fd0f5", outline_of(c), 7))
        s.add(circle(x - 8, 152, 8, "#ffffff", extra=' opacity="0.7"'))
    s.add(shape(s, "polygon", [(20, 120), (60, 160), (20, 200)], fill="#ff9f1c", sw=5))
    s.add(shine_ellipse(180, 110, 70, 14))
    return s


def sub_fan():
    """The propeller, 70 x 120, turning about its middle."""
    s = Svg(70, 120)
    c = "#9aa8b8"
    s.add(shape(s, "ellipse", 35, 30, 20, 30, fill=c, sw=5))
    s.add(shape(s, "ellipse", 35, 90, 20, 30, fill=darker(c, 0.1), sw=5))
    s.add(circle(35, 60, 12, "#5e6b78"))
    return s


def sub_door():
    s = Svg(90, 40)
    c = "#ff9f1c"
    s.add(shape(s, "ellipse", 45, 20, 40, 15, fill=c, sw=5))
    s.add(rect(36, 6, 18, 10, "#5e6b78", 4))
    return s


def balloon(c):
    s = Svg(140, 300)
    s.add(path("M70,175 Q50,220 76,250 Q96,280 70,298", "none", "#9aa8b8", 4))
    s.add(shape(s, "path", "M70,176 C0,170 4,20 70,14 C136,20 140,170 70,176 Z", fill=c, sw=6))
    s.add(polygon([(62, 176), (78, 176), (70, 188)], c, outline_of(c), 4))
    s.add(shine_ellipse(46, 62, 14, 28))
    return s


def beach_shower():
    """A beach shower, 220 x 520: post, head at the top left, water comes out at (60, 110)."""
    s = Svg(220, 520)
    s.add(soft_shadow(150, 508, 70, 12))
    s.add(rect(138, 60, 26, 450, s.shade("#2ec4b6"), 12, outline_of("#2ec4b6"), 6))
    s.add(path("M151,70 Q151,30 100,40 L70,56", "none", outline_of("#2ec4b6"), 22))
    s.add(path("M151,70 Q151,30 100,40 L70,56", "none", "#2ec4b6", 12))
    s.add(shape(s, "ellipse", 60, 84, 48, 26, fill="#c5d3e0", sw=5))
    s.add(rect(110, 480, 80, 30, s.shade("#2ec4b6"), 10, outline_of("#2ec4b6"), 5))
    return s


def pinwheel():
    """A toy windmill's wheel, 180 x 180, turning about its middle."""
    s = Svg(180, 180)
    for i, c in enumerate(("#ff5a5f", "#ffd23f", "#3a86ff", "#5bc85b")):
        s.add('<g transform="rotate(%d 90 90)">%s</g>' % (i * 90, shape(s, "path", "M90,90 L90,12 Q150,20 90,90 Z", fill=c, sw=5)))
    s.add(circle(90, 90, 12, "#ffffff", "#9aa8b8", 4))
    return s


def pinwheel_stick():
    s = Svg(30, 240)
    s.add(rect(8, 0, 14, 236, s.shade("#c98b4e"), 6, outline_of("#c98b4e"), 4))
    return s


def light_bulb(c):
    s = Svg(44, 60)
    s.add(rect(14, 0, 16, 14, "#5e6b78", 4))
    s.add(circle(22, 34, 18, c, outline_of(c), 4))
    s.add(circle(16, 28, 5, "#ffffff", extra=' opacity="0.7"'))
    return s


def surfboard(c):
    s = Svg(360, 90)
    s.add(shape(s, "path", "M10,45 Q60,10 200,12 Q330,18 350,45 Q330,72 200,78 Q60,80 10,45 Z", fill=c, sw=6))
    s.add(line(40, 45, 330, 45, "#ffffff", 8, extra=' opacity="0.8"'))
    return s


# ---- fishing lake -----------------------------------------------------------------------------

def bird(frame):
    """A flying bird, 200 x 160, wings in four positions."""
    s = Svg(200, 160)
    c = "#ff7a3a"
    up = [-60, -25, 15, -20][frame]
    for sx in (-1, 1):
        tip = (100 + sx * 90, 80 + up)
        s.add(shape(s, "path", "M%s,80 Q%s,%s %s,%s Q%s,%s %s,92 Z" % (
            100 + sx * 16, 100 + sx * 50, 80 + up * 0.8 - 10, tip[0], tip[1], 100 + sx * 60, 96 + up * 0.3,
            100 + sx * 14), fill=lighter(c, 0.15), sw=5))
    s.add(shape(s, "ellipse", 100, 90, 40, 28, fill=c, sw=6))
    s.add(circle(128, 74, 20, s.shade(c), outline_of(c), 6))
    s.add(polygon([(146, 70), (168, 78), (146, 84)], "#ffd23f", outline_of("#ffd23f"), 3))
    s.add(circle(132, 70, 5, "#3a2530"))
    return s


def campfire(frame):
    """The camp fire, 240 x 240: logs and flames in four shapes."""
    s = Svg(240, 240)
    s.add(soft_shadow(120, 222, 100, 14))
    for a in (-18, 18):
        s.add('<g transform="rotate(%s 120 200)">%s</g>' % (a, rect(30, 186, 180, 30, s.shade("#a56a3a"), 14,
                                                                      outline_of("#a56a3a"), 5)))
    rnd = random.Random(40 + frame)
    lean = [-12, 0, 12, 4][frame]
    tall = [150, 170, 140, 160][frame]
    s.add(path("M60,196 Q%s,%s %s,%s Q%s,%s 180,196 Z" % (
        50 + lean, 196 - tall * 0.6, 120 + lean, 196 - tall, 190 + lean, 196 - tall * 0.5),
        s.vgrad("#ffd23f", "#ff5a1f"), "#e0451a", 5))
    s.add(path("M88,196 Q%s,%s %s,%s Q%s,%s 152,196 Z" % (
        86 - lean, 196 - tall * 0.4, 120 - lean * 0.5, 196 - tall * 0.65, 156 - lean, 196 - tall * 0.35),
        "#fff3a0"))
    for _ in range(3):
        x, y = rnd.uniform(70, 170), rnd.uniform(20, 80)
        s.add(circle(x, y, rnd.uniform(4, 7), "#ffb020", extra=' opacity="0.8"'))
    return s


def fishing_line():
    """The pier rod's line: 300 x 12 along x, so that stretching x lengthens it."""
    s = Svg(300, 12)
    s.add(rect(0, 4, 300, 4, "#5e6b78", 2))
    return s


def big_rod():
    """The big rod, 520 x 90, lying along x from the tip (10, 45) to the handle (520, 45)."""
    s = Svg(520, 90)
    s.add(path("M10,40 L500,45", "none", outline_of("#c98b4e"), 16))
    s.add(path("M10,40 L500,45", "none", "#c98b4e", 10))
    s.add(shape(s, "rect", 400, 30, 120, 30, 14, fill="#ff5a5f", sw=5))
    s.add(shape(s, "circle", 370, 60, 22, fill="#9aa8b8", sw=5))
    s.add(circle(370, 60, 6, "#5e6b78"))
    return s


def hook_line():
    """The big rod's line, 20 x 300 hanging down from (10, 0) to the hook at (10, 300)."""
    s = Svg(20, 300)
    s.add(line(10, 0, 10, 280, "#5e6b78", 3))
    s.add(path("M10,280 L10,292 Q10,300 4,296", "none", "#9aa8b8", 4))
    return s


def fish_bucket(part):
    """The fish bucket, 240 x 240, back (inside) and front layers of one frame; rim at y 50."""
    c = "#8e6cef"
    s = Svg(240, 240)
    if part == "back":
        s.add(ellipse(120, 50, 104, 26, darker(c, 0.4), outline_of(c), 6))
    else:
        s.add(soft_shadow(120, 232, 100, 10))
        s.add(path("M16,50 Q120,84 224,50 L200,222 Q120,244 40,222 Z", s.shade(c), outline_of(c), 6))
        s.add(path("M16,50 Q120,84 224,50", "none", lighter(c, 0.4), 10))
        for i, x in enumerate((70, 120, 170)):
            s.add(circle(x, 150 - (i % 2) * 16, 12, "#ffffff", extra=' opacity="0.5"'))
    return s


# ---- sea floor --------------------------------------------------------------------------------

def splash(frame):
    """A splash of water in four stages, 220 x 160; the water line at the bottom."""
    s = Svg(220, 160)
    k = [0.4, 1.0, 0.8, 0.5][frame]
    spread = [40, 70, 90, 100][frame]
    for i, a in enumerate((-60, -30, 0, 30, 60)):
        ra = math.radians(a - 90)
        x = 110 + spread * math.cos(ra) * (1.2 if i % 2 else 1)
        y = 150 + 120 * k * math.sin(ra)
        s.add(circle(x, y, 14 - frame * 2 + (i % 2) * 3, "#d8f3ff", "#5cc8ff", 4))
    s.add(path("M20,156 Q110,%s 200,156 Z" % (156 - 70 * k), "#bfe9ff", "#5cc8ff", 5))
    return s


def puffer(frame):
    """The puffer fish, 260 x 260: frame 0 blown up round with spikes, frame 4 slim (its rest)."""
    s = Svg(260, 260)
    c = "#ffb020"
    t = 1 - frame / 4.0
    rx = 70 + 50 * t
    ry = 44 + 76 * t
    if t > 0.3:
        for i in range(14):
            a = math.radians(i * 360 / 14)
            x0, y0 = 130 + rx * math.cos(a), 130 + ry * math.sin(a)
            x1, y1 = 130 + (rx + 22 * t) * math.cos(a), 130 + (ry + 22 * t) * math.sin(a)
            s.add(line(x0, y0, x1, y1, "#c77a10", 6))
    s.add(shape(s, "polygon", [(130 - rx + 6, 130), (130 - rx - 40, 130 - 36), (130 - rx - 40, 130 + 36)], fill=c, sw=5))
    s.add(shape(s, "ellipse", 130, 130, rx, ry, fill=c, sw=7))
    s.add(ellipse(130, 130 + ry * 0.35, rx * 0.75, ry * 0.45, "#fff1c9"))
    for (dx, dy) in ((-0.3, -0.4), (0.1, -0.55), (-0.5, -0.1), (0.2, -0.2)):
        s.add(circle(130 + dx * rx, 130 + dy * ry, 7, "#c77a10", extra=' opacity="0.6"'))
    s.add(circle(130 + rx * 0.55, 130 - ry * 0.25, 16, "#ffffff", "#3a2530", 4))
    s.add(circle(130 + rx * 0.6, 130 - ry * 0.25, 8, "#3a2530"))
    s.add(ellipse(130 + rx * 0.9, 130 + ry * 0.1, 10, 6 + 6 * t, "#e05a4a"))
    return s


def treasure_chest():
    s = Svg(300, 230)
    c = "#c98b4e"
    s.add(soft_shadow(150, 220, 130, 12))
    for i, (x, y, col) in enumerate(((90, 60, "#ff5a5f"), (140, 44, "#3a86ff"), (190, 58, "#5bc85b"), (120, 70, "#ffd23f"),
                                     (170, 72, "#ff7eb6"))):
        s.add(polygon(star_points(x, y, 22, 10, 4 + i % 2), col, outline_of(col), 4))
    s.add(shape(s, "path", "M20,40 Q150,-30 280,40 L280,80 L20,80 Z", fill=c, sw=6,
                extra=' transform="rotate(-14 20 80)"'))
    s.add(shape(s, "rect", 20, 90, 260, 120, 14, fill=c, sw=6))
    s.add(rect(20, 120, 260, 20, "#ffd23f", 0, outline_of("#ffd23f"), 4))
    s.add(shape(s, "rect", 130, 110, 40, 50, 8, fill="#ffd23f", sw=4))
    return s


# ---- winter -----------------------------------------------------------------------------------

def ice_pick():
    s = Svg(110, 180)
    s.add(rect(48, 30, 14, 150, s.shade("#c98b4e"), 6, outline_of("#c98b4e"), 4))
    s.add(shape(s, "path", "M10,40 Q55,4 100,30 L100,44 Q55,26 14,52 Z", fill="#9aa8b8", sw=4))
    return s


def ice_crack():
    s = Svg(200, 200)
    for d in ("M100,100 L60,40 L40,10", "M100,100 L150,60 L190,50", "M100,100 L130,150 L120,190",
              "M100,100 L50,130 L10,140", "M60,40 L90,30", "M130,150 L160,160"):
        s.add(path(d, "none", "#ffffff", 9))
        s.add(path(d, "none", "#6fa8d6", 4))
    return s


def ice_ball():
    s = Svg(180, 180)
    c = "#8fd0f5"
    s.add(shape(s, "circle", 90, 90, 82, fill=c, sw=6, stroke="#5aa7d8"))
    for (x0, y0, x1, y1) in ((50, 60, 80, 100), (100, 40, 130, 80), (60, 130, 110, 120)):
        s.add(line(x0, y0, x1, y1, "#ffffff", 5, extra=' opacity="0.8"'))
    s.add(shine_ellipse(60, 50, 24, 12, 0.7))
    return s


def lift_wheel():
    s = Svg(140, 140)
    s.add(circle(70, 70, 62, "none", "#5e6b78", 12))
    for i in range(6):
        a = math.radians(i * 60)
        s.add(line(70, 70, 70 + 60 * math.cos(a), 70 + 60 * math.sin(a), "#9aa8b8", 8))
    s.add(shape(s, "circle", 70, 70, 16, fill="#ff5a5f", sw=4))
    return s


def lift_tower():
    s = Svg(120, 420)
    s.add(soft_shadow(60, 412, 50, 8))
    s.add(polygon([(40, 410), (52, 30), (68, 30), (80, 410)], s.shade("#9aa8b8"), "#5e6b78", 5))
    s.add(rect(10, 20, 100, 24, s.shade("#5e6b78"), 8, darker("#5e6b78", 0.3), 4))
    return s


def lift_chair(c):
    """A chair of the lift, 140 x 220, hanging from its clamp at (70, 0)."""
    s = Svg(140, 220)
    s.add(line(70, 0, 70, 120, "#5e6b78", 8))
    s.add(shape(s, "rect", 10, 110, 120, 30, 12, fill=c, sw=5))
    s.add(shape(s, "rect", 10, 140, 120, 60, 14, fill=c, sw=5))
    s.add(line(14, 206, 126, 206, "#5e6b78", 6))
    return s


def lift_switch(on):
    s = Svg(160, 160)
    c = "#5bc85b" if on else "#ff5a5f"
    s.add(shape(s, "rect", 10, 10, 140, 140, 30, fill="#e6edf5", sw=6, stroke="#9aa8b8"))
    s.add(shape(s, "circle", 80, 80, 48, fill=c, sw=6))
    if on:
        s.add(path("M56,82 L74,100 L106,62", "none", "#ffffff", 12))
    else:
        s.add(rect(56, 72, 48, 16, "#ffffff", 6))
    return s


def snow_fir():
    s = Svg(260, 320)
    s.add(sc.fir_tree(s, 130, 300, 1.0, snow=True))
    return s


def snow_ball():
    s = Svg(160, 160)
    s.add(shape(s, "circle", 80, 80, 72, fill="#ffffff", sw=6, stroke="#9cc3e6"))
    for (x, y, r) in ((50, 50, 10), (100, 90, 14), (60, 110, 8), (110, 45, 6)):
        s.add(circle(x, y, r, "#d7ecfd"))
    return s


def bobble_cap():
    s = Svg(200, 170)
    c = "#ff5a5f"
    s.add(shape(s, "path", "M20,140 Q30,30 100,26 Q170,30 180,140 Z", fill=c, sw=6))
    s.add(shape(s, "rect", 10, 120, 180, 40, 18, fill="#ffffff", sw=5, stroke="#cfd8e3"))
    s.add(shape(s, "circle", 100, 26, 22, fill="#ffffff", sw=5, stroke="#cfd8e3"))
    for x in (60, 100, 140):
        s.add(line(x, 60, x, 118, darker(c, 0.2), 5))
    return s


def scarf(part):
    c = "#3a86ff"
    if part == 1:  # the tail that hangs down the front
        s = Svg(80, 200)
        s.add(shape(s, "rect", 10, 0, 60, 180, 14, fill=c, sw=5))
        for y in (40, 90, 140):
            s.add(rect(10, y, 60, 14, "#ffd23f"))
        for x in (18, 34, 50, 62):
            s.add(line(x, 180, x, 198, c, 6))
        return s
    s = Svg(240, 80)  # the wrap around the neck
    s.add(shape(s, "path", "M10,30 Q120,70 230,30 L230,60 Q120,100 10,60 Z", fill=c, sw=5))
    for x in (60, 120, 180):
        s.add(rect(x - 6, 38, 12, 34, "#ffd23f"))
    return s


def stick_arms():
    """Both stick arms in one picture, 360 x 120, to lie across the snowman's middle."""
    s = Svg(360, 120)
    for sx in (-1, 1):
        x0 = 180 + sx * 60
        s.add(line(x0, 70, 180 + sx * 170, 20, "#8a5a2b", 12))
        s.add(line(180 + sx * 140, 32, 180 + sx * 150, 6, "#8a5a2b", 8))
        s.add(line(180 + sx * 130, 36, 180 + sx * 168, 46, "#8a5a2b", 8))
    return s


# ---- winter animals ---------------------------------------------------------------------------

def polar_bear():
    """A polar bear standing on all fours, side on and facing left, 420 x 300; feet on the bottom edge."""
    s = Svg(420, 300)
    fur, edge, paw = "#fbfaf4", "#9fb6cc", "#e8edf2"
    s.add(soft_shadow(215, 284, 170, 14))
    for x, y in ((300, 190), (120, 190)):  # the far legs, a shade darker
        s.add(rect(x - 10, y, 56, 92, s.vgrad("#eef1f4", "#d9e2ea"), 24, edge, 6))
    s.add(shape(s, "path", "M70,150 Q60,70 170,62 Q300,50 350,90 Q392,130 370,190 Q350,236 250,236 "
                "L150,236 Q78,230 70,150 Z", fill=fur, sw=7, stroke=edge))
    s.add(circle(378, 118, 16, fur, edge, 6))  # the stubby tail
    for x, y in ((262, 196), (86, 196)):  # the near legs
        s.add(rect(x, y, 62, 98, s.vgrad(fur, "#e6edf3"), 26, edge, 7))
        for k in range(3):
            s.add(line(x + 16 + k * 15, 282, x + 16 + k * 15, 292, edge, 4))
    # the head, reaching forward and low
    s.add(shape(s, "ellipse", 86, 104, 70, 58, fill=fur, sw=7, stroke=edge))
    for x in (62, 118):
        s.add(circle(x, 54, 18, fur, edge, 6))
        s.add(circle(x, 56, 8, "#ffc9d4"))
    s.add(ellipse(46, 126, 40, 30, paw, edge, 5))
    s.add(ellipse(26, 114, 15, 11, "#3b2a3a"))
    s.add(circle(22, 110, 4, "#ffffff"))
    s.add(path("M34,138 Q46,148 60,140", "none", "#3b2a3a", 4))
    s.add(ellipse(86, 88, 8, 11, "#3b2a3a"))
    s.add(circle(89, 84, 3.5, "#ffffff"))
    s.add(ellipse(110, 116, 12, 7, "#ffb3c4", extra=' opacity="0.7"'))
    s.add(shine_ellipse(210, 92, 70, 18, 0.5, -4))
    return s


def seal():
    """A grey seal lying on its belly, head up and facing right, 340 x 230; belly on the bottom edge."""
    s = Svg(340, 230)
    c, edge = "#8fa6bd", "#4d6478"
    s.add(soft_shadow(160, 218, 140, 12))
    # the tail flippers behind, then the long body rising to the head
    s.add(shape(s, "path", "M52,176 L6,150 Q0,178 14,196 L8,222 Q40,214 62,204 Z", fill=darker(c, 0.05), sw=6, stroke=edge))
    s.add(shape(s, "path", "M40,200 Q50,150 120,140 Q200,128 232,80 Q250,36 286,40 Q330,46 326,92 "
                "Q322,128 290,150 Q268,200 230,214 L60,216 Q38,214 40,200 Z", fill=c, sw=7, stroke=edge))
    s.add(path("M110,206 Q170,196 236,150 Q262,130 276,112 Q286,160 240,204 Q200,216 120,214 Z", lighter(c, 0.35)))
    # the front flipper, resting on the ice
    s.add(shape(s, "path", "M200,178 Q236,176 262,204 Q264,218 244,218 L196,216 Q182,198 200,178 Z",
                fill=darker(c, 0.08), sw=6, stroke=edge))
    for (x, y) in ((160, 160), (120, 176), (190, 150)):
        s.add(circle(x, y, 5, darker(c, 0.15), extra=' opacity="0.6"'))
    # face
    s.add(ellipse(284, 64, 8, 11, "#2e2430"))
    s.add(circle(287, 60, 3.5, "#ffffff"))
    s.add(ellipse(314, 86, 20, 14, lighter(c, 0.45), edge, 4))
    s.add(ellipse(318, 78, 8, 6, "#2e2430"))
    s.add(path("M306,94 Q314,100 322,94", "none", "#2e2430", 3))
    for dy in (-6, 2, 10):
        s.add(line(326, 88 + dy, 340, 84 + dy * 1.4, "#2e2430", 2))
    s.add(ellipse(296, 100, 9, 5, "#ffb3c4", extra=' opacity="0.7"'))
    s.add(shine_ellipse(170, 146, 44, 9, 0.45, -14))
    return s


def skis():
    """A pair of red skis with their poles, 300 x 120: the skis along the bottom, tips curled up at the left."""
    s = Svg(300, 120)
    for dy, c in ((0, "#d9434a"), (14, "#ff5a5f")):
        y = 88 + dy
        s.add(shape(s, "path", "M30,%s Q8,%s 14,%s L24,%s L290,%s L290,%s Z" % (y, y - 4, y - 26, y - 20, y, y + 10),
                    fill=c, sw=4))
    for x0, x1 in ((60, 120), (210, 250)):
        s.add(line(x0, 10, x1, 100, "#5e6b78", 6))
        s.add(circle(x1, 100, 9, "none", "#5e6b78", 4))
    return s


def snow_fairy():
    """The snow fairy, 300 x 340: a little girl in a frosty dress with see-through wings and a star wand, flying."""
    s = Svg(300, 340)
    skin, edge = "#f6c9a8", "#b9785a"
    for sx in (-1, 1):  # wings behind
        s.add(ellipse(150 + sx * 70, 150, 70, 44, "#dff4ff", "#8fc9ee", 5,
                      extra=' opacity="0.85" transform="rotate(%s %s 150)"' % (sx * -25, 150 + sx * 70)))
        s.add(ellipse(150 + sx * 58, 206, 48, 30, "#eaf8ff", "#8fc9ee", 5,
                      extra=' opacity="0.85" transform="rotate(%s %s 206)"' % (sx * 25, 150 + sx * 58)))
    # legs and shoes, dangling as she flies
    for x in (134, 166):
        s.add(rect(x - 8, 250, 16, 54, skin, 8, edge, 4))
        s.add(ellipse(x, 306, 14, 9, "#8e6cef", outline_of("#8e6cef"), 4))
    # dress: a bell of frosty blue with a scalloped hem
    d = "M150,150 Q112,150 106,190 L84,260 "
    for k in range(6):
        d += "Q%s,%s %s,260 " % (f(84 + k * 22 + 11), f(276), f(84 + (k + 1) * 22))
    d += "L194,190 Q188,150 150,150 Z"
    s.add(shape(s, "path", d, fill="#8fd3ff", sw=6, stroke="#4f9fd6"))
    for (x, y) in ((120, 230), (150, 212), (178, 236), (138, 252), (166, 254)):
        s.add(polygon(star_points(x, y, 7, 3, 4, 0), "#ffffff"))
    # arms: one waves the wand up high
    s.add(path("M116,170 Q92,190 96,214", "none", edge, 18))
    s.add(path("M116,170 Q92,190 96,214", "none", skin, 11))
    s.add(path("M184,168 Q214,150 226,120", "none", edge, 18))
    s.add(path("M184,168 Q214,150 226,120", "none", skin, 11))
    s.add(line(228, 118, 250, 52, "#c98b4e", 6))
    s.add(path(round_star_path(252, 44, 26, 11), "#ffd23f", "#f2a516", 4))
    # head and hair (two buns), face in the town's way: big dark eyes, pink cheeks, a smile
    for x in (112, 188):
        s.add(circle(x, 64, 20, "#ffe08a", "#d9a93a", 5))
    s.add(circle(150, 96, 52, s.vgrad("#f9d6bb", skin), edge, 6))
    s.add(path("M100,92 Q104,40 150,40 Q196,40 200,92 Q186,66 160,70 Q150,60 138,70 Q112,66 100,92 Z", "#ffe08a", "#d9a93a", 5))
    for x in (132, 168):
        s.add(ellipse(x, 102, 8, 10, "#3a2530"))
        s.add(circle(x + 3, 98, 3, "#ffffff"))
    for x in (118, 182):
        s.add(ellipse(x, 118, 10, 6, "#ff9fb5", extra=' opacity="0.7"'))
    s.add(path("M138,124 Q150,134 162,124", "none", "#7a2636", 4))
    s.add(path(round_star_path(150, 44, 12, 5), "#ffffff", "#8fc9ee", 3))  # a frost crown
    return s


def rainbow_arch():
    """A whole rainbow arch, 600 x 330, each foot in a little cloud."""
    s = Svg(600, 330)
    for i, c in enumerate(("#ff5a5f", "#ff9f1c", "#ffd23f", "#5bc85b", "#3a86ff", "#8e6cef")):
        r = 270 - i * 22
        s.add(path("M%s,300 A%s,%s 0 0 1 %s,300" % (f(300 - r), f(r), f(r), f(300 + r)), "none", c, 23))
    for x in (75, 525):
        s.add(path(cloud_path(x, 292, 150, 70), "#ffffff", "#cfe6f7", 5))
    return s


# ---- the list ---------------------------------------------------------------------------------

def build(reg):
    reg.own("bg_surfing", "rooms", surfing(), "surfing beach: big rolling waves, a strip of sand")
    reg.own("bg_ice_skating", "rooms", ice_skating(), "ice skating rink under a ski slope")
    reg.own("bg_snowman", "rooms", snow_field(), "snow field with a log cabin, for building a snowman")
    reg.own("surf_glints", "rooms", sea_glints(), "sparkles over the surfing sea (blinks on and off; see-through)")
    reg.own("surf_board_red", "items", surfboard("#ff5a5f"), "red surfboard")
    reg.own("surf_board_yellow", "items", surfboard("#ffd23f"), "yellow surfboard")
    reg.own("beach_cloud", "items", drift_cloud(), "a drifting cloud")
    reg.own("lake_rainbow", "items", rainbow_arch(), "a whole rainbow arch, its feet in two little clouds")
    reg.own("beach_sand_heap", "items", sand_heap(), "heap of sand to scoop from")
    reg.own("beach_spoon", "items", spoon(False), "sand spoon (scoop on top, handle below)")
    reg.own("beach_spoon_sand", "items", spoon(True), "sand in the spoon's scoop (same frame as the spoon)")
    reg.own("beach_pail_back", "items", pail("back"), "sand pail: inside and handle (drawn first)")
    reg.own("beach_pail_sand", "items", pail("sand"), "sand inside the pail (rises as it fills)")
    reg.own("beach_pail_front", "items", pail("front"), "sand pail: front (drawn over the sand; same frame as the back)")
    reg.own("beach_submarine", "furniture", submarine(), "yellow submarine with a periscope")
    reg.own("beach_sub_fan", "furniture", sub_fan(), "the submarine's propeller")
    reg.own("beach_sub_door", "furniture", sub_door(), "the submarine's hatch")
    for name, c in (("red", "#ff5a5f"), ("blue", "#3a86ff"), ("green", "#5bc85b")):
        reg.own("beach_balloon_" + name, "items", balloon(c), name + " balloon on a string")
    reg.own("beach_pinwheel", "items", pinwheel(), "toy windmill wheel (turns about its middle)")
    reg.own("beach_pinwheel_stick", "items", pinwheel_stick(), "the toy windmill's stick")
    for name, c in (("red", "#ff5a5f"), ("yellow", "#ffd23f"), ("blue", "#3a86ff"), ("green", "#5bc85b")):
        reg.own("winter_bulb_" + name, "items", light_bulb(c), name + " light bulb of a light chain")
    reg.own("beach_shower", "furniture", beach_shower(), "beach shower post", {"water": (60, 110)})
    reg.emoji("beach_worm", "items", "worm", 160, "a worm peeping out of the sand")
    for i in range(4):
        reg.own("lake_bird_%d" % i, "items", bird(i), "flying bird, wing frame %d" % i)
        reg.own("lake_fire_%d" % i, "items", campfire(i), "camp fire, flame frame %d" % i)
        reg.own("deep_splash_%d" % i, "items", splash(i), "water splash, frame %d" % i)
    reg.own("lake_line", "items", fishing_line(), "fishing line along x (stretch x to lengthen)")
    reg.own("lake_rod", "items", big_rod(), "big fishing rod along x, handle at the right")
    reg.own("lake_hook_line", "items", hook_line(), "the big rod's line with its hook at the bottom")
    reg.own("lake_bucket_back", "items", fish_bucket("back"), "fish bucket: inside (drawn first)")
    reg.own("lake_bucket_front", "items", fish_bucket("front"), "fish bucket: front (same frame as the back)")
    reg.emoji("lake_boot", "items", "hiking-boot", 200, "an old boot fished out of the lake")
    reg.emoji("lake_can", "items", "canned-food", 200, "a tin can fished out of the lake")
    for i in range(5):
        reg.own("deep_puffer_%d" % i, "items", puffer(i), "puffer fish, frame %d (0 blown up, 4 at rest)" % i)
    reg.own("deep_chest", "furniture", treasure_chest(), "treasure chest full of jewels")
    reg.own("winter_ice_pick", "items", ice_pick(), "ice pick")
    reg.own("winter_crack", "items", ice_crack(), "crack in the ice (grows with each hit)")
    reg.own("winter_ice_ball", "items", ice_ball(), "ball of ice")
    reg.own("winter_lift_wheel", "furniture", lift_wheel(), "ski lift wheel")
    reg.own("winter_lift_tower", "furniture", lift_tower(), "ski lift tower")
    reg.own("winter_lift_chair_red", "furniture", lift_chair("#ff5a5f"), "red ski lift chair", {"clamp": (70, 0)})
    reg.own("winter_lift_chair_blue", "furniture", lift_chair("#3a86ff"), "blue ski lift chair", {"clamp": (70, 0)})
    reg.own("winter_switch_on", "ui", lift_switch(True), "lift switch: on")
    reg.own("winter_switch_off", "ui", lift_switch(False), "lift switch: off")
    reg.own("winter_fir", "furniture", snow_fir(), "snowy fir tree")
    reg.own("winter_snow_ball", "items", snow_ball(), "rolling snow ball")
    reg.own("winter_cap", "items", bobble_cap(), "red bobble cap for the snowman")
    reg.own("winter_scarf_1", "items", scarf(1), "scarf tail for the snowman")
    reg.own("winter_scarf_2", "items", scarf(2), "scarf wrap for the snowman's neck")
    reg.own("winter_arms", "items", stick_arms(), "both stick arms of the snowman")
    reg.own("winter_seal", "items", seal(), "a grey seal lying on its belly, facing right")
    reg.own("winter_polar_bear", "items", polar_bear(), "a polar bear on all fours, facing left")
    reg.own("winter_skis", "items", skis(), "a pair of skis with poles, tips to the left")
    reg.own("winter_fairy", "items", snow_fairy(), "the snow fairy, flying with her star wand")
    reg.own("winter_sign_skating", "ui", sign(reg, "ice-skate", "#3a86ff", "sk_"), "sign to the skating rink")
    reg.own("winter_sign_snowman", "ui", sign(reg, "snowman", "#8e6cef", "sm_"), "sign to the snowman field")
    reg.own("surf_sign", "ui", surfboard_sign(), "sign to the surfing beach: a surfboard on a wave")
