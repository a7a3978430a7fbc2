"""Room and place backgrounds, 1920 x 1080. They hold walls, floors, sky and scenery only; the
furniture and props that react to touches are separate sprites placed on top."""

import math
import random

import scenery as sc
from svglib import (Svg, circle, cloud_path, darker, ellipse, f, group, heart_path, lighter, line, outline_of, path,
                    polygon, rect, round_star_path, shape, star_points)

W, H = 1920, 1080
FLOOR = 760


def indoor(s, wall, pattern, floor_kind, accent=None, floor_colors=None):
    s.add(sc.wallpaper(s, wall, FLOOR, pattern, accent))
    if floor_kind == "wood":
        s.add(sc.wood_floor(s, FLOOR, (floor_colors or ("#e8b67a",))[0]))
    else:
        c1, c2 = floor_colors or ("#ffffff", "#ffd0e0")
        s.add(sc.tile_floor(s, FLOOR, c1, c2))
    s.add(rect(0, FLOOR, W, 40, s.vgrad("#2a1838", "#2a1838"), extra=' opacity="0.08"'))
    s.add(sc.skirting(FLOOR))


def kitchen():
    s = Svg(W, H)
    indoor(s, "#fff1b8", "dots", "tiles", "#ffe27a", ("#ffffff", "#ffc6a8"))
    # backsplash tiles behind the worktops
    for x in range(0, W, 70):
        for y in range(520, FLOOR - 16, 70):
            s.add(rect(x + 3, y + 3, 64, 64, "#ffffff" if (x // 70 + y // 70) % 2 else "#d9f1ff", 8))
    s.add(sc.wall_window(s, 780, 150, 360, 290, curtains="#ff7eb6"))
    # hanging utensils rail
    s.add(rect(1280, 160, 420, 16, "#9aa8b8", 8, "#5e6b78", 4))
    for i, c in enumerate(("#ff5a5f", "#ffd23f", "#3a86ff", "#5bc85b")):
        x = 1320 + i * 100
        s.add(line(x, 176, x, 210, "#5e6b78", 4))
        if i % 2 == 0:
            s.add(circle(x, 250, 38, c, outline_of(c), 5))
            s.add(rect(x - 8, 200, 16, 20, c, 6))
        else:
            s.add(ellipse(x, 260, 22, 44, c, outline_of(c), 5))
            s.add(rect(x - 6, 200, 12, 40, c, 6))
    s.add(sc.bunting(60, 200, 700, 30, 8))
    return s


def washroom():
    s = Svg(W, H)
    s.add(sc.wallpaper(s, "#c9ecff", FLOOR, "tiles", "#a9defc"))
    s.add(rect(0, 0, W, 120, s.vgrad("#ffffff", "#e9f7ff")))
    s.add(line(0, 120, W, 120, "#8fc9ec", 8))
    s.add(sc.tile_floor(s, FLOOR, "#ffffff", "#9fd6ff"))
    s.add(sc.skirting(FLOOR, "#e9f7ff"))
    s.add(sc.bubbles(11, 26, 0, W, 140, 700, 10, 34))
    # round porthole window
    s.add(circle(960, 300, 150, "#ffffff", "#8aa6c1", 8))
    s.add(circle(960, 300, 124, s.vgrad("#8fd3ff", "#e2f6ff")))
    s.add(path(cloud_path(930, 290, 150, 60), "#ffffff"))
    s.add(line(836, 300, 1084, 300, "#ffffff", 14))
    s.add(line(960, 176, 960, 424, "#ffffff", 14))
    # a wall mirror shelf
    s.add(rect(1460, 180, 300, 360, "#d8f2ff", 150, "#ff9fc9", 14))
    s.add(path("M1520,260 L1600,220 M1530,320 L1650,250", "none", "#ffffff", 14, extra=' opacity="0.8"'))
    return s


def bedroom():
    s = Svg(W, H)
    indoor(s, "#d9ccff", "stars", "wood", "#f3eaff", ("#e8b67a",))
    s.add(sc.wall_window(s, 1340, 150, 380, 300, night=True, curtains="#8e6cef"))
    s.add(circle(400, 220, 70, "#fff6c9", "#f0d97a", 6))
    s.add(circle(430, 200, 62, "#d9ccff"))
    # a garland of little lights
    s.add(sc.light_bulbs(0, 50, 1000, 90, 16))
    s.add(rect(0, FLOOR + 120, W, 12, "#ffffff", extra=' opacity="0.0"'))
    return s


def playroom():
    s = Svg(W, H)
    indoor(s, "#c9f2c0", "stripes", "wood", "#b2e8a6", ("#f2c68c",))
    s.add(sc.bunting(40, 0, W, 60, 22))
    s.add(sc.wall_window(s, 180, 200, 340, 280, curtains="#ffd23f"))
    # alphabet train painted on the wall, running on its own painted track
    s.add(rect(700, 578, 1130, 14, s.shade("#a56a3a"), 6, outline_of("#a56a3a"), 4))
    for x in range(716, 1830, 48):
        s.add(rect(x, 590, 22, 16, "#c98b4e", 4, outline_of("#c98b4e"), 3))
    cols = ["#ff5a5f", "#ffd23f", "#3a86ff", "#ff7eb6", "#8e6cef"]
    for i, ch in enumerate("ABCDE"):
        x = 1000 + i * 150
        c = cols[i]
        s.add(rect(x - 24, 520, 30, 10, "#5e6b78", 4))  # the coupling to the car in front
        s.add(rect(x, 440, 130, 110, s.shade(c), 20, outline_of(c), 6))
        s.add(circle(x + 30, 558, 20, "#5e6b78", "#3b2448", 4))
        s.add(circle(x + 100, 558, 20, "#5e6b78", "#3b2448", 4))
        s.add('<text x="%s" y="528" font-family="Quicksand" font-weight="bold" font-size="80" text-anchor="middle" '
              'fill="#ffffff">%s</text>' % (x + 65, ch))
    # the engine: boiler, chimney with puffs of smoke, cab with a window and roof, big wheels, a smiling front
    g = "#2ea55a"
    s.add(rect(786, 456, 140, 84, s.shade(g), 30, outline_of(g), 6))
    s.add(rect(882, 380, 104, 160, s.shade(g), 14, outline_of(g), 6))
    s.add(rect(870, 366, 128, 28, s.shade("#ff5a5f"), 10, outline_of("#ff5a5f"), 5))
    s.add(rect(902, 402, 64, 54, "#dff4ff", 10, outline_of(g), 5))
    s.add(path("M812,456 L804,404 L852,404 L844,456 Z", s.shade("#3b4a45"), outline_of("#3b4a45"), 5))
    s.add(rect(796, 394, 64, 16, "#3b4a45", 6, "#22302b", 4))
    for k, (x, y, r) in enumerate(((836, 360, 22), (868, 322, 28), (912, 282, 32))):
        s.add(circle(x, y, r, "#ffffff", "#d7e3ec", 4, extra=' opacity="%s"' % f(0.95 - k * 0.15)))
    s.add(path("M786,540 L756,572 L802,572 Z", s.shade("#ffd23f"), outline_of("#ffd23f"), 4))  # the cow catcher
    s.add(circle(770, 496, 18, "#fff3a0", "#f2a516", 4))  # its lamp
    for x, r in ((816, 20), (872, 20), (944, 30)):
        s.add(circle(x, 562 - (r - 20), r, "#5e6b78", "#3b2448", 4))
        s.add(circle(x, 562 - (r - 20), r * 0.35, "#c9d1d9"))
    s.add(line(816, 556, 944, 548, "#c9d1d9", 6))
    s.add(sc.cloud(760, 220, 200, 80))
    s.add(sc.cloud(1500, 200, 240, 90))
    return s


def cafeteria():
    s = Svg(W, H)
    indoor(s, "#ffe0c2", "hearts", "tiles", "#ffd0a8", ("#ffffff", "#ff9f8c"))
    s.add(sc.striped_awning(s, 0, 0, W, 110, "#ff5a5f", "#ffffff", 16))
    # a picture menu board: food pictograms instead of words
    s.add(rect(720, 190, 480, 300, "#3b4a45", 30, "#c98b4e", 16))
    for i, (c, kind) in enumerate((("#ffd23f", "cup"), ("#ff5a5f", "apple"), ("#ff9f1c", "cake"))):
        x = 800 + i * 160
        if kind == "cup":
            s.add(rect(x - 36, 280, 72, 80, c, 14, "#ffffff", 5))
            s.add(path("M%s,300 q30,0 30,20 q0,20 -30,20" % (x + 36), "none", "#ffffff", 6))
        elif kind == "apple":
            s.add(circle(x, 320, 42, c, "#ffffff", 5))
            s.add(line(x, 278, x + 8, 262, "#ffffff", 6))
        else:
            s.add(path("M%s,360 L%s,300 L%s,300 L%s,360 Z" % (x - 46, x - 40, x + 40, x + 46), c, "#ffffff", 5))
            s.add(circle(x, 290, 12, "#ff5a5f", "#ffffff", 4))
        s.add(circle(x, 430, 16, "#ffffff", extra=' opacity="0.85"'))
    s.add(sc.wall_window(s, 200, 220, 340, 280, curtains="#2ec4b6"))
    s.add(sc.wall_window(s, 1380, 220, 340, 280, curtains="#2ec4b6"))
    return s


def outdoor_eating():
    s = Svg(W, H)
    s.add(sc.sky(s, "#6cc6ff", "#dff6ff", 700))
    s.add(sc.sun(1650, 160, 80))
    s.add(sc.clouds(21, 4, 80, 260))
    s.add(sc.hills(s, 420, ("#a6e38a", "#8fdc72"), 4))
    s.add(sc.grass(s, 640, "#7bd36b"))
    for x, t in ((160, 1.1), (420, 0.8), (1500, 0.9), (1780, 1.2)):
        s.add(sc.round_tree(s, x, 680, t))
    s.add(sc.fence(s, 600, 560, 1380))
    s.add(sc.flowers(31, 40, 700, 1060))
    s.add(sc.grass_tufts(32, 60, 700, 1070))
    # a picnic blanket on the grass, wide and shallow: it ends above the banner's strip along the
    # bottom (y 990), so an advert never lies over where the picnic is set out
    top, bottom = 880, 982
    s.add(path("M520,%d L1400,%d L1480,%d L440,%d Z" % (top, top, bottom, bottom), "#ffffff", outline_of("#ff5a5f"), 6))
    for i in range(9):
        x0 = 530 + i * 100
        lean = (i - 4) * 9
        s.add(path("M%s,%d L%s,%d L%s,%d L%s,%d Z" % (x0, top + 3, x0 + 50, top + 3, x0 + 50 + lean + 4, bottom - 3, x0 + lean - 4, bottom - 3),
                   "#ff5a5f", extra=' opacity="0.85"'))
    s.add(rect(0, 980, W, 4, "#ffffff", extra=' opacity="0"'))
    return s


def beach():
    s = Svg(W, H)
    s.add(sc.sky(s, "#4dbbff", "#d8f3ff", 460))
    s.add(sc.sun(300, 150, 80))
    s.add(sc.clouds(41, 4, 60, 240))
    s.add(rect(0, 400, W, 360, s.vgrad("#2ea6f0", "#6fd2ff")))
    for i, y in enumerate(range(430, 740, 60)):
        s.add(sc.wave_band(y, "#ffffff", 8, 220, 0.18, i * 60))
    s.add(path("M1400,400 L1480,300 L1560,400 Z", "#ffffff", extra=' opacity="0"'))
    # sail boat far away
    s.add(path("M1500,420 L1620,420 L1600,440 L1520,440 Z", "#ff5a5f", outline_of("#ff5a5f"), 4))
    s.add(polygon([(1560, 416), (1560, 320), (1620, 410)], "#ffffff", "#9fb6d0", 4))
    s.add(sc.wave_band(720, "#ffffff", 16, 200, 0.9))
    s.add(sc.wave_band(740, "#f6d893", 16, 200))
    s.add(rect(0, 780, W, 300, s.vgrad("#f9e0a6", "#f0c77a")))
    s.add(*sc.dots(7, 90, (0, W), (790, 1075), (2, 4), "#d9a85a", "0.6"))
    return s


def park_entrance():
    s = Svg(W, H)
    s.add(sc.sky(s, "#7fd0ff", "#e6f7ff", 760))
    s.add(sc.clouds(51, 5, 60, 260))
    s.add(sc.tent(s, 300, 720, 360, 380, "#8e6cef"))
    s.add(sc.tent(s, 1640, 720, 360, 380, "#2ec4b6"))
    # ferris wheel behind the gate, on its legs: its top stays clear of the tray along the top
    cx, cy, r = 960, 460, 270
    for dx in (-170, 170):
        s.add(line(cx, cy, cx + dx, 730, "#c98bb0", 16))
        s.add(line(cx, cy, cx + dx, 730, "#ffc2dc", 8))
    s.add(circle(cx, cy, r, "none", "#ff9fc9", 12))
    for i in range(12):
        a = math.radians(i * 30)
        s.add(line(cx, cy, cx + r * math.cos(a), cy + r * math.sin(a), "#ffc2dc", 6))
        c = ["#ff5a5f", "#ffd23f", "#3a86ff", "#5bc85b"][i % 4]
        s.add(rect(cx + r * math.cos(a) - 26, cy + r * math.sin(a) - 8, 52, 44, c, 12, outline_of(c), 4))
    s.add(circle(cx, cy, 30, "#ffd23f", outline_of("#ffd23f"), 6))
    s.add(rect(0, 720, W, 360, s.vgrad("#d9c3a0", "#c7ab83")))
    for x in range(-40, W, 120):
        for j, y in enumerate(range(740, 1080, 70)):
            s.add(rect(x + (j % 2) * 60, y, 112, 62, "#e6d3b3", 10, extra=' opacity="0.7"'))
    # the entrance arch
    for x in (540, 1290):
        s.add(rect(x, 260, 90, 480, s.shade("#ff5a5f"), 20, outline_of("#ff5a5f"), 8))
        for y in range(300, 720, 70):
            s.add(rect(x + 14, y, 62, 24, "#ffd23f", 10))
        s.add(circle(x + 45, 250, 56, s.shade("#ffd23f"), outline_of("#ffd23f"), 8))
        s.add(polygon(star_points(x + 45, 250, 34, 15), "#ff5a5f"))
    s.add(path("M560,280 Q960,80 1360,280 L1360,340 Q960,150 560,340 Z", s.shade("#3a86ff"), outline_of("#3a86ff"), 8))
    s.add(sc.light_bulbs(600, 300, 1320, 300, 0))
    for i in range(9):
        t = (i + 0.5) / 9
        x = 560 + 800 * t
        y = 310 - 120 * math.sin(math.pi * t)  # along the arch, clear of the tray above it
        c = ["#ffd23f", "#ff5a5f", "#5bc85b"][i % 3]
        s.add(circle(x, y, 14, c, outline_of(c), 3))
    s.add(sc.bunting(330, 640, 1280, 40, 10))
    return s


def lake_fish_shadow(x, y, size, flip=False):
    """A fish seen through the water: a darker shape with a tail, a fin and a bright eye."""
    k = -1 if flip else 1
    body = "M%s,%s q%s,%s %s,0 q%s,%s %s,0 Z" % (f(x - k * size), f(y), f(k * size), f(-size * 0.7), f(k * 2 * size),
                                              f(-k * size), f(size * 0.7), f(-k * 2 * size))
    tail = "M%s,%s l%s,%s l0,%s Z" % (f(x - k * size * 0.9), f(y), f(-k * size * 0.6), f(-size * 0.45), f(size * 0.9))
    return "".join((path(tail, "#1f6fb8", extra=' opacity="0.45"'), path(body, "#1f6fb8", extra=' opacity="0.45"'),
                    circle(x + k * size * 0.55, y - size * 0.1, size * 0.1, "#ffffff", extra=' opacity="0.7"')))


def lily_pad(s, x, y, r, flower=None):
    """A round pad with a notch cut to its middle, and now and then a water lily on it."""
    notch = math.radians(-60)
    d = "M%s,%s L%s,%s A%s,%s 0 1 1 %s,%s Z" % (f(x), f(y), f(x + r * math.cos(notch)), f(y + r * 0.45 * math.sin(notch)),
                                             f(r), f(r * 0.45), f(x + r * math.cos(notch - 0.5)),
                                             f(y + r * 0.45 * math.sin(notch - 0.5)))
    out = [path(d, s.shade("#5bc85b"), outline_of("#5bc85b"), 4)]
    for a in (0.6, 1.6, 2.6, 3.6):
        out.append(line(x, y, x + r * 0.8 * math.cos(a), y + r * 0.36 * math.sin(a), "#7fdc6f", 3))
    if flower:
        for i in range(6):
            a = math.radians(i * 60 - 90)
            out.append(ellipse(x + math.cos(a) * r * 0.18, y - r * 0.12 + math.sin(a) * r * 0.1, r * 0.16, r * 0.09,
                               flower, outline_of(flower), 2))
        out.append(circle(x, y - r * 0.12, r * 0.08, "#ffd23f"))
    return "".join(out)


def reed_clump(x, y, n, t=1.0):
    """Reeds with their brown cattails, leaning a little each way."""
    out = []
    for i in range(n):
        dx = (i - (n - 1) / 2) * 22 * t
        h = (150 + (i * 37) % 60) * t
        lean = (i - (n - 1) / 2) * 8 * t
        out.append(path("M%s,%s Q%s,%s %s,%s" % (f(x + dx), f(y), f(x + dx + lean * 0.3), f(y - h * 0.5), f(x + dx + lean), f(y - h)),
                        "none", "#3f8f3a", 8 * t))
        out.append(ellipse(x + dx + lean, y - h - 14 * t, 10 * t, 28 * t, "#a56a3a", outline_of("#a56a3a"), 3))
    for i in range(n + 1):  # the long leaves at the foot
        dx = (i - n / 2) * 20 * t
        out.append(path("M%s,%s Q%s,%s %s,%s" % (f(x + dx), f(y), f(x + dx * 2.2), f(y - 60 * t), f(x + dx * 3), f(y - 90 * t)),
                        "none", "#5bc85b", 7 * t))
    return "".join(out)


def sea_rocks(s, x, y, r, seed):
    """A heap of sea-floor rocks: two or three lumpy boulders with a light top, moss and little shells."""
    rnd = random.Random(seed)
    out = []
    for k, (dx, dy, rr, c) in enumerate(((-0.7, 0.15, 0.65, "#7d8ea3"), (0.75, 0.2, 0.55, "#8b7fa8"), (0, 0, 1.0, "#8a9bb0"))):
        cx, cy, R = x + dx * r, y + dy * r, rr * r
        pts = []
        for i in range(9):
            a = math.pi + i * math.pi / 8
            w = R * (1.25 + rnd.uniform(-0.08, 0.08))
            h = R * (0.95 + rnd.uniform(-0.12, 0.12))
            pts.append((cx + math.cos(a) * w, cy + math.sin(a) * h))
        d = "M%s,%s " % (f(pts[0][0]), f(pts[0][1] + R * 0.2))
        for (px, py) in pts:
            d += "L%s,%s " % (f(px), f(py))
        d += "L%s,%s Z" % (f(pts[-1][0]), f(pts[-1][1] + R * 0.2))
        out.append(path(d, s.vgrad(lighter(c, 0.25), darker(c, 0.15)), outline_of(c), 6))
        out.append(path("M%s,%s Q%s,%s %s,%s" % (f(cx - R * 0.7), f(cy - R * 0.55), f(cx), f(cy - R * 1.05), f(cx + R * 0.6),
                                                   f(cy - R * 0.6)), "none", "#ffffff", 6, extra=' opacity="0.35"'))
        for i in range(3):  # moss and spots
            mx, my = cx + rnd.uniform(-0.8, 0.8) * R, cy - rnd.uniform(0.1, 0.6) * R
            out.append(ellipse(mx, my, R * rnd.uniform(0.12, 0.2), R * 0.08, "#5bbf6a" if i == 0 else darker(c, 0.2),
                               extra=' opacity="0.8"'))
    for i in range(4):  # pebbles and shells at the foot
        px = x + rnd.uniform(-1.6, 1.6) * r
        out.append(ellipse(px, y + r * 0.2, rnd.uniform(8, 14), rnd.uniform(5, 8), rnd.choice(("#c9b9a6", "#e8d5b5", "#b8a6c9")),
                           "#8a7a66", 2))
    out.append(path("M%s,%s a14,10 0 0 1 28,0 Z" % (f(x + r * 1.1), f(y + r * 0.18)), "#ff9fb5", "#c4607a", 3))
    return "".join(out)


def lawn_from_above():
    """The bite table's ground: a lawn seen from straight above, with daisies and clover, 1920 x 1080."""
    s = Svg(W, H)
    s.add(rect(0, 0, W, H, s.vgrad("#8fdc72", "#6cc95a")))
    for i in range(0, W, 160):  # the mower's stripes
        s.add(rect(i, 0, 80, H, "#ffffff", extra=' opacity="0.06"'))
    rnd = random.Random(351)
    for _ in range(90):  # tufts of grass
        x, y = rnd.uniform(0, W), rnd.uniform(0, H)
        s.add(path("M%s,%s l-6,-16 M%s,%s l0,-20 M%s,%s l6,-16" % (f(x), f(y), f(x), f(y), f(x), f(y)), "none", "#4fae44", 4))
    for _ in range(26):  # daisies
        x, y, r = rnd.uniform(20, W - 20), rnd.uniform(20, H - 20), rnd.uniform(12, 18)
        for k in range(8):
            a = k * math.pi / 4
            s.add(ellipse(x + math.cos(a) * r, y + math.sin(a) * r, r * 0.55, r * 0.3, "#ffffff", "#d9dee3", 1.5,
                          extra=' transform="rotate(%s %s %s)"' % (f(math.degrees(a)), f(x + math.cos(a) * r), f(y + math.sin(a) * r))))
        s.add(circle(x, y, r * 0.45, "#ffd23f", "#e0a800", 2))
    for _ in range(14):  # clover
        x, y = rnd.uniform(20, W - 20), rnd.uniform(20, H - 20)
        for a in (0, 2.1, 4.2):
            s.add(circle(x + math.cos(a) * 9, y + math.sin(a) * 9, 9, "#4fae44"))
    return s


def blanket_from_above():
    """The picnic blanket seen from above, 1520 x 900: red and white checks with a fringe."""
    s = Svg(1560, 940)
    s.add(rect(30, 34, 1500, 880, "#000000", 26, extra=' opacity="0.15"'))
    s.add(rect(20, 20, 1520, 900, "#ffffff", 26, "#c9413a", 6))
    for i in range(20, 1540, 76):
        s.add(rect(i, 20, 38, 900, "#e8685f", 0, None, 0, ' opacity="0.55"'))
    for j in range(20, 920, 76):
        s.add(rect(20, j, 1520, 38, "#e8685f", 0, None, 0, ' opacity="0.55"'))
    for x in range(40, 1530, 28):  # the fringe at both short ends
        s.add(line(x, 20, x, 6, "#c9413a", 5))
        s.add(line(x, 920, x, 934, "#c9413a", 5))
    return s


def fishing_lake():
    s = Svg(W, H)
    s.add(sc.sky(s, "#73c8ff", "#e6f7ff", 520))
    s.add(sc.sun(1680, 140, 70))
    s.add(sc.clouds(61, 4, 70, 250))
    for x, c in ((300, "#a8c8e8"), (760, "#94b8dc"), (1300, "#a8c8e8")):
        s.add(path("M%s,520 L%s,200 L%s,520 Z" % (x - 340, x, x + 340), s.vgrad(lighter(c, 0.2), c), outline_of(c), 6))
        s.add(path("M%s,285 L%s,200 L%s,285 Q%s,300 %s,285 Q%s,305 %s,285 Z" % (
            x - 98, x, x + 98, x + 50, x, x - 50, x - 98), "#ffffff"))
    s.add(sc.hills(s, 360, ("#8fdc72",), 9))
    s.add(rect(0, 520, W, 560, s.vgrad("#7bd36b", "#5fbf52")))
    s.add(ellipse(1000, 800, 880, 230, s.vgrad("#5ab8ff", "#2e8fe0"), "#f0d28a", 18))
    for i, y in enumerate((700, 780, 860)):
        s.add(path("M%s,%s q60,-14 120,0" % (620 + i * 200, y), "none", "#ffffff", 6, extra=' opacity="0.6"'))
        s.add(path("M%s,%s q60,-14 120,0" % (1140 - i * 100, y + 20), "none", "#ffffff", 6, extra=' opacity="0.6"'))
    # fish gliding under the water, ripples, lily pads (some in flower) and reeds along the shore
    for (x, y, size, flip) in ((560, 760, 34, False), (880, 900, 28, True), (1240, 700, 30, True), (1500, 930, 36, False),
                               (1060, 820, 22, False), (760, 980, 24, True)):
        s.add(lake_fish_shadow(x, y, size, flip))
    for (x, y, r) in ((980, 640, 40), (1560, 780, 30), (420, 920, 34)):
        for k in (1, 2):
            s.add(ellipse(x, y, r * k, r * k * 0.35, "none", "#ffffff", 4, extra=' opacity="%s"' % (0.55 / k)))
    for (x, y, r, fl) in ((1300, 760, 56, "#ff9fc9"), (1420, 840, 44, None), (1370, 900, 36, None), (700, 880, 52, "#ffffff"),
                          (600, 930, 38, None), (1640, 700, 40, "#ff9fc9"), (1100, 990, 46, None)):
        s.add(lily_pad(s, x, y, r, fl))
    for (x, y, n, t) in ((250, 880, 4, 1.0), (1720, 860, 5, 1.0), (1850, 1000, 3, 0.8), (150, 1010, 3, 0.8)):
        s.add(reed_clump(x, y, n, t))
    # wooden pier on the left
    s.add(rect(0, 640, 520, 60, s.shade("#c98b4e"), 10, outline_of("#c98b4e"), 6))
    for x in range(30, 520, 80):
        s.add(line(x, 642, x, 698, outline_of("#c98b4e"), 4))
    for x in (60, 260, 460):
        s.add(rect(x, 690, 30, 160, s.shade("#a56a3a"), 8, outline_of("#a56a3a"), 5))
    s.add(sc.round_tree(s, 1800, 620, 1.0))
    s.add(sc.flowers(62, 16, 980, 1070))
    return s


def underwater():
    s = Svg(W, H)
    s.add(rect(0, 0, W, H, s.vgrad("#4fc3ff", "#1f5fb8")))
    for i, x in enumerate((200, 600, 1000, 1400, 1800)):
        s.add(path("M%s,0 L%s,0 L%s,900 L%s,900 Z" % (x - 40, x + 60, x + 260, x - 40), "#ffffff",
                   extra=' opacity="0.07"'))
    s.add(sc.bubbles(71, 40, 0, W, 40, 800, 6, 22))
    s.add(path("M0,880 Q300,820 600,870 T1200,860 T1920,850 L1920,1080 L0,1080 Z", s.vgrad("#f4d798", "#dcb46c"),
               "#c99a50", 6))
    rnd = random.Random(72)
    for x in (120, 380, 900, 1500, 1780):
        h = rnd.uniform(220, 380)
        c = "#3fbf6a"
        d = "M%s,900 " % x
        for k in range(6):
            d += "q%s,%s 0,%s " % (f(30 if k % 2 else -30), f(-h / 12), f(-h / 6))
        s.add(path(d, "none", outline_of(c), 24))
        s.add(path(d, "none", c, 14))
    for (x, y, c) in ((640, 900, "#ff7eb6"), (1250, 890, "#ff9f1c"), (1650, 905, "#8e6cef")):
        for a in (-40, -15, 15, 40):
            ra = math.radians(a - 90)
            s.add(line(x, y, x + 90 * math.cos(ra), y + 90 * math.sin(ra), outline_of(c), 26))
            s.add(line(x, y, x + 90 * math.cos(ra), y + 90 * math.sin(ra), c, 16))
    for i, (x, y, r) in enumerate(((300, 930, 70), (1100, 940, 90), (1880, 920, 80))):
        s.add(sea_rocks(s, x, y, r, 73 + i))
    return s


def ice_land():
    s = Svg(W, H)
    s.add(sc.sky(s, "#4fb3f6", "#d4efff", 700))
    s.add(sc.clouds(81, 4, 60, 220))
    # snowy peaks with a blue shadow side
    for x in (260, 900, 1560):
        s.add(path("M%s,640 L%s,220 L%s,640 Z" % (x - 420, x, x + 420), s.vgrad("#ffffff", "#b7dcf8"), "#6fa7d8", 6))
        s.add(path("M%s,220 L%s,640 L%s,640 Q%s,430 %s,220 Z" % (x, x + 420, x + 120, x + 60, x), "#9ccbf0",
                   extra=' opacity="0.55"'))
        s.add(path("M%s,%s L%s,220 L%s,%s L%s,%s L%s,%s Z" % (x - 90, 310, x, x + 90, 310, x + 40, 290, x - 30, 300),
                   "#ffffff"))
    s.add(path("M0,600 Q480,520 960,600 T1920,590 L1920,1080 L0,1080 Z", s.vgrad("#ffffff", "#c6e3fb"), "#6fa7d8", 6))
    for (x, y, rx) in ((420, 700, 260), (1500, 720, 300), (980, 1040, 520)):
        s.add(ellipse(x, y, rx, 26, "#a9d3f5", extra=' opacity="0.5"'))
    # frozen pond: deep blue ice with a white rim and shine streaks
    s.add(ellipse(980, 860, 640, 150, s.vgrad("#8fd3ff", "#3f9fe0"), "#ffffff", 14))
    s.add(ellipse(980, 860, 612, 128, "none", "#bfe6ff", 4, extra=' opacity="0.8"'))
    for (x0, y0, x1, y1) in ((700, 820, 860, 860), (1100, 830, 1260, 900), (900, 900, 1000, 930)):
        s.add(line(x0, y0, x1, y1, "#ffffff", 6, extra=' opacity="0.85"'))
    for x, t in ((120, 1.0), (300, 0.8), (1640, 0.9), (1820, 1.1)):
        s.add(sc.fir_tree(s, x, 700 + t * 40, t, snow=True))
    # igloo
    s.add(path("M1380,660 A150,120 0 0 1 1680,660 Z", s.vgrad("#ffffff", "#cfe6fb"), "#6fa7d8", 6))
    for y in (600, 630):
        s.add(line(1400, y, 1660, y, "#a9cdee", 4))
    for x in (1450, 1530, 1610):
        s.add(line(x, 600, x + 10, 630, "#a9cdee", 4))
    s.add(path("M1500,660 A30,40 0 0 1 1560,660 Z", "#3d5f8f"))
    s.add(*sc.dots(82, 60, (0, W), (0, 1060), (3, 7), "#ffffff", "0.9"))
    return s


def rides_park():
    s = Svg(W, H)
    s.add(sc.sky(s, "#7fd0ff", "#fde8f3", 760))
    s.add(sc.clouds(91, 4, 60, 220))
    # roller coaster track in the back
    d = "M0,560 Q200,220 400,480 T800,420 Q1000,140 1200,460 T1600,380 Q1760,300 1920,520"
    s.add(path(d, "none", "#ff5a5f", 22))
    s.add(path(d, "none", "#ffd23f", 8, extra=' stroke-dasharray="18 22"'))
    for x in range(80, W, 160):
        s.add(line(x, 760, x, 520 - 120 * math.sin(x / 300.0), "#ffc2dc", 10))
    s.add(sc.hills(s, 560, ("#a6e38a",), 12))
    s.add(rect(0, 740, W, 340, s.vgrad("#8fdc72", "#6cc95a")))
    s.add(path("M760,1080 Q900,880 960,740 L1000,740 Q1060,880 1180,1080 Z", "#f0d28a"))
    s.add(sc.tent(s, 220, 780, 300, 320, "#ff9f1c"))
    s.add(sc.tent(s, 1720, 780, 300, 320, "#3a86ff"))
    s.add(sc.bunting(60, 0, W, 70, 24))
    s.add(sc.flowers(92, 30, 800, 1070))
    return s


def attractions():
    s = Svg(W, H)
    s.add(rect(0, 0, W, H, s.vgrad("#4a3a8c", "#8a5ad0")))
    rnd = random.Random(101)
    for _ in range(50):
        s.add(polygon(star_points(rnd.uniform(0, W), rnd.uniform(0, 380), rnd.uniform(5, 10), 3), "#fff4b0",
                      extra=' opacity="0.8"'))
    # three booths with awnings
    for i, (c, x) in enumerate((("#ff5a5f", 40), ("#5bc85b", 680), ("#3a86ff", 1320))):
        s.add(rect(x, 320, 560, 460, s.shade("#fff4d8"), 20, outline_of(c), 8))
        s.add(rect(x + 40, 420, 480, 300, "#3a2a50", 16))
        s.add(sc.striped_awning(s, x - 20, 250, 600, 90, c, "#ffffff", 10))
        s.add(sc.light_bulbs(x + 10, 236, x + 590, 236, 12))
        s.add(circle(x + 280, 180, 50, s.shade("#ffd23f"), outline_of("#ffd23f"), 6))
        s.add(polygon(star_points(x + 280, 180, 30, 13), c))
    s.add(rect(0, 780, W, 300, s.vgrad("#d9c3a0", "#c7ab83")))
    for x in range(-40, W, 120):
        for j, y in enumerate(range(800, 1080, 70)):
            s.add(rect(x + (j % 2) * 60, y, 112, 62, "#e6d3b3", 10, extra=' opacity="0.6"'))
    return s


def game_germs():
    s = Svg(W, H)
    s.add(rect(0, 0, W, H, s.vgrad("#9fe0ff", "#e9f9ff")))
    for y in range(0, 900, 100):
        for x in range(0, W, 100):
            s.add(rect(x + 4, y + 4, 92, 92, "#ffffff", 14, extra=' opacity="0.35"'))
    # a band of coloured tiles along the wall and a skirting where it meets the floor
    for x in range(0, W, 100):
        s.add(rect(x + 4, 604, 92, 92, ("#ffb3d1", "#b8f0c8", "#ffe59a")[(x // 100) % 3], 14, extra=' opacity="0.8"'))
    s.add(sc.bubbles(111, 60, 0, W, 0, 900, 10, 40))
    s.add(rect(0, 880, W, 22, "#ffffff", extra=' opacity="0.7"'))
    s.add(rect(0, 900, W, 180, s.vgrad("#7fd0f5", "#4fb4e8")))
    s.add(sc.wave_band(900, "#ffffff", 12, 200, 0.7))
    return s


def game_hammer():
    s = Svg(W, H)
    s.add(sc.sky(s, "#73c8ff", "#e6f7ff", 500))
    s.add(sc.sun(1700, 140, 70))
    s.add(sc.clouds(121, 4, 60, 220))
    s.add(sc.hills(s, 300, ("#a6e38a", "#8fdc72"), 13))
    s.add(rect(0, 440, W, 640, s.vgrad("#7bd36b", "#5fbf52")))
    for y in range(480, 1080, 120):
        s.add(rect(0, y, W, 60, "#ffffff", extra=' opacity="0.06"'))
    # a garden behind the fence: trees, a shed with a round window, a washing line
    for x, size, col, fruit in ((160, 0.9, "#5bc85b", "#ff5a5f"), (470, 0.7, "#4fb04f", None), (1480, 0.8, "#5bc85b", "#ffd23f")):
        s.add(sc.round_tree(s, x, 420, size, col, fruit))
    s.add(rect(1010, 250, 260, 170, s.shade("#ff9f1c"), 10, outline_of("#ff9f1c"), 6))
    s.add(polygon([(990, 262), (1140, 170), (1290, 262)], s.shade("#ff5a5f"), outline_of("#ff5a5f"), 6))
    s.add(rect(1100, 320, 80, 100, s.shade("#8a5a34"), 8, outline_of("#8a5a34"), 5))
    s.add(circle(1060, 300, 22, "#bfe9ff", outline_of("#ff9f1c"), 5))
    s.add(line(600, 300, 900, 290, "#8a94a6", 3))
    for x, c in ((650, "#3a86ff"), (720, "#ff7eb6"), (800, "#ffd23f"), (860, "#5bc85b")):
        s.add(path("M%d,296 L%d,296 L%d,346 L%d,346 Z" % (x - 22, x + 22, x + 26, x - 26), c, outline_of(c), 4))
    s.add(sc.fence(s, 400, 0, W))
    # bushes along the fence's foot, so the lawn meets it softly
    for x in range(60, W, 230):
        for dx, r in ((-34, 34), (0, 46), (36, 36)):
            s.add(circle(x + dx, 470 - r * 0.5, r, s.shade("#4fb04f"), outline_of("#4fb04f"), 5))
    # low flowering bushes round the lawn's edges (nothing on the lawn looks like a hole or a target)
    for cx, cy, r in ((90, 1010, 80), (1830, 1010, 80), (40, 620, 56)):
        for dx, dr in ((-0.7, 0.7), (0, 1.0), (0.7, 0.75)):
            s.add(circle(cx + dx * r, cy - dr * r * 0.4, dr * r, s.shade("#4fb04f"), outline_of("#4fb04f"), 5))
        rnd_b = [(cx + (i - 2) * r * 0.35, cy - r * 0.5 + (i % 2) * r * 0.3) for i in range(5)]
        for bx, by in rnd_b:
            s.add(circle(bx, by, 9, "#ff7eb6", "#c2185b", 3))
    s.add(sc.flowers(123, 14, 990, 1060))
    s.add(sc.flowers(122, 20, 560, 1070))
    return s


def game_claw():
    s = Svg(W, H)
    s.add(rect(0, 0, W, H, s.vgrad("#5b3aa8", "#2a1f66")))
    for x in range(0, W, 160):
        s.add(rect(x, 0, 80, 820, "#ffffff", extra=' opacity="0.04"'))
    for i, c in enumerate(("#ff7eb6", "#5ef0ff", "#ffd23f")):
        s.add(path("M0,%s Q960,%s 1920,%s" % (120 + i * 40, 40 + i * 40, 120 + i * 40), "none", c, 8,
                   extra=' opacity="0.7"'))
    rnd = random.Random(131)
    for _ in range(40):
        s.add(polygon(star_points(rnd.uniform(0, W), rnd.uniform(180, 780), rnd.uniform(6, 14), 3), "#ffffff",
                      extra=' opacity="0.25"'))
    s.add(rect(0, 820, W, 260, s.vgrad("#ff7eb6", "#d9509a")))
    for x in range(0, W, 80):
        s.add(rect(x, 820, 40, 260, "#ffffff", extra=' opacity="0.08"'))
    return s


def game_fruit():
    """The orchard: rows of fruit trees on the hills, a red barn, a fence, a ladder at a tree, and
    crates and baskets of picked fruit on the grass."""
    s = Svg(W, H)
    s.add(sc.sky(s, "#6cc6ff", "#e6f7ff", 700))
    s.add(sc.sun(1640, 230, 60))
    s.add(sc.clouds(141, 4, 180, 320))
    s.add(sc.hills(s, 400, ("#b6e99a", "#a6e38a"), 14))
    # the far rows of little fruit trees along the hills
    rnd = random.Random(143)
    for row, (y, t) in enumerate(((560, 0.42), (620, 0.5))):
        for i in range(9):
            x = 90 + i * 225 + row * 110 + rnd.uniform(-20, 20)
            s.add(sc.round_tree(s, x, y, t, ("#5bc85b", "#4fb04f")[row], fruit=("#ff5a5f", "#ff9f1c", "#ffd23f")[(i + row) % 3]))
    # the red barn at the back, on the left hill
    bx, by = 300, 640
    s.add(rect(bx - 150, by - 180, 300, 180, s.shade("#e0483e"), 8, outline_of("#e0483e"), 6))
    s.add(polygon([(bx - 175, by - 170), (bx, by - 290), (bx + 175, by - 170)], s.shade("#b83a32"), outline_of("#b83a32"), 6))
    s.add(rect(bx - 60, by - 120, 120, 120, s.shade("#ffffff"), 6, "#b9a48a", 5))
    s.add(line(bx - 60, by - 120, bx + 60, by, "#b9a48a", 5))
    s.add(line(bx + 60, by - 120, bx - 60, by, "#b9a48a", 5))
    s.add(circle(bx, by - 215, 26, "#bfe9ff", "#ffffff", 6))
    # the grass, a path and the fence along its back
    s.add(rect(0, 700, W, 380, s.vgrad("#8fdc72", "#5fbf52")))
    s.add(path("M860,1080 Q900,860 1010,700 L1090,700 Q1060,860 1180,1080 Z", s.vgrad("#f3dc9c", "#e8c77a")))
    s.add(sc.fence(s, 640, 0, 840, "#ffffff", 90))
    s.add(sc.fence(s, 640, 1260, W, "#ffffff", 90))
    s.add(sc.grass_tufts(144, 26, 760, 1060))
    # the big trees at the front: their fruit is what falls
    for x, t, fr in ((110, 1.5, "#ff5a5f"), (620, 1.15, "#ff9f1c"), (1400, 1.15, "#ffd23f"), (1830, 1.5, "#ff5a5f")):
        s.add(sc.round_tree(s, x, 880, t, fruit=fr))
    # a ladder against the orange tree
    lx = 690
    s.add(line(lx - 30, 880, lx + 40, 600, "#b07a42", 12))
    s.add(line(lx + 30, 880, lx + 100, 600, "#b07a42", 12))
    for k in range(1, 6):
        y = 880 - k * 50
        x0 = lx - 30 + (880 - y) * 70 / 280
        s.add(line(x0, y, x0 + 60, y, "#b07a42", 9))
    # crates and baskets of picked fruit
    for cx, cy, fr in ((330, 1000, "#ff5a5f"), (1560, 990, "#ffd23f"), (1690, 1030, "#5bc85b")):
        s.add(ellipse(cx, cy + 48, 110, 14, "#2a1838", extra=' opacity="0.15"'))
        for dx in (-60, -20, 20, 60):
            for dy in (-10, -40):
                s.add(circle(cx + dx + (dy % 20), cy + dy - 6, 24, fr, outline_of(fr), 3))
        s.add(rect(cx - 100, cy - 20, 200, 70, s.shade("#d9a15a"), 8, outline_of("#d9a15a"), 5))
        s.add(line(cx - 90, cy + 15, cx + 90, cy + 15, outline_of("#d9a15a"), 4))
    for cx, cy, fr in ((480, 1040, "#ff9f1c"), (1250, 1050, "#ff5a5f")):
        s.add(ellipse(cx, cy + 40, 80, 12, "#2a1838", extra=' opacity="0.15"'))
        for dx in (-40, 0, 40):
            s.add(circle(cx + dx, cy - 22, 22, fr, outline_of(fr), 3))
        s.add(path("M%d,%d L%d,%d Q%d,%d %d,%d Z" % (cx - 75, cy - 10, cx + 75, cy - 10, cx, cy + 70, cx - 75, cy - 10),
                   s.shade("#e0b070"), outline_of("#e0b070"), 5))
        s.add(path("M%d,%d Q%d,%d %d,%d" % (cx - 55, cy - 10, cx, cy - 90, cx + 55, cy - 10), "none", outline_of("#e0b070"), 7))
    s.add(sc.flowers(142, 24, 900, 1070))
    return s


def game_basketball():
    """The sports hall: stands of benches up the left and middle (the crowd sits on them), the
    scoreboard high on the wall, pennants, and a wooden court with its lines."""
    s = Svg(W, H)
    s.add(rect(0, 0, W, 760, s.vgrad("#ffb86c", "#ffe0b0")))
    for x in range(0, W, 240):
        s.add(rect(x, 0, 120, 760, "#ffffff", extra=' opacity="0.1"'))
    # high windows under the roof beams
    sx, sy = 760, 200
    for x in range(120, W, 360):
        if sx - 260 < x + 220 and x < sx + 260:
            continue  # the scoreboard hangs there
        s.add(rect(x, 170, 220, 120, "#bfe9ff", 14, "#c97a38", 8))
        s.add(line(x + 110, 170, x + 110, 290, "#c97a38", 6))
        s.add(rect(x + 20, 185, 60, 30, "#ffffff", 8, extra=' opacity="0.5"'))
    # the scoreboard: a dark board in a yellow frame, two lamp windows and the clock between
    s.add(rect(sx - 240, sy - 10, 480, 150, s.shade("#3a2a50"), 18, "#ffd23f", 10))
    for k, c in enumerate(("#ff5a5f", "#3a86ff")):
        x0 = sx - 210 + k * 270
        s.add(rect(x0, sy + 15, 150, 100, "#2a1838", 12, c, 5))
        for i in range(4):
            for j in range(3):
                s.add(circle(x0 + 30 + i * 30, sy + 38 + j * 28, 8, c, extra=' opacity="%s"' % ("0.95" if (i + j) % 2 == 0 else "0.35")))
    s.add(circle(sx, sy + 65, 42, "#ffffff", "#ffd23f", 6))
    s.add(line(sx, sy + 65, sx, sy + 35, "#3a2a50", 6))
    s.add(line(sx, sy + 65, sx + 22, sy + 72, "#3a2a50", 6))
    for dx in (-160, 160):
        s.add(line(sx + dx, sy - 10, sx + dx, sy - 120, "#7a5a48", 6))
    # the stands: three tiers of benches, each a seat board on a riser
    x1 = 1180
    for i, (top, c) in enumerate(((470, "#3a86ff"), (570, "#ff5a5f"), (670, "#3a86ff"))):
        s.add(rect(0, top, x1, 100, s.vgrad("#e2bd85", "#c99a5a"), 0, "#a8783e", 4))
        s.add(rect(0, top + 70, x1, 30, "#2a1838", extra=' opacity="0.12"'))
        s.add(rect(-10, top - 16, x1 + 10, 30, s.shade(c), 10, outline_of(c), 5))
        for x in range(110, x1, 220):
            s.add(line(x, top + 14, x, top + 100, "#a8783e", 4, extra=' opacity="0.6"'))
    s.add(rect(1180, 454, 24, 316, s.shade("#c0c8d8"), 8, "#8a94a6", 4))
    # pennants on the wall behind the hoop
    for k, c in enumerate(("#ff5a5f", "#ffd23f", "#5bc85b", "#8e6cef")):
        x0 = 1260 + k * 160
        s.add(polygon([(x0, 360), (x0 + 110, 390), (x0, 420)], s.shade(c), outline_of(c), 5))
        s.add(line(x0, 350, x0, 440, "#7a5a48", 5))
    s.add(sc.bunting(40, 0, W, 50, 20))
    # the court: planks, its side line, the middle line and circle, the key under the hoop
    s.add(rect(0, 740, W, 340, s.vgrad("#e49a52", "#c97a38")))
    for x in range(0, W + 400, 160):
        s.add(line(x, 740, x - (x - 960) * 0.3, 1080, "#b26a2c", 4, extra=' opacity="0.6"'))
    for y in (790, 860, 950, 1050):
        s.add(line(0, y, W, y, "#b26a2c", 2, extra=' opacity="0.35"'))
    s.add(line(0, 770, W, 770, "#ffffff", 8))
    s.add(ellipse(760, 910, 300, 90, "none", "#ffffff", 10))
    s.add(ellipse(760, 910, 90, 28, s.shade("#ff5a5f"), "#ffffff", 8))
    s.add(line(760, 770, 760, 1080, "#ffffff", 10))
    # the key under the hoop, seen from the court: a painted lane and the free-throw circle's near half
    s.add(polygon([(1320, 770), (1560, 770), (1640, 960), (1240, 960)], "#d9673a", "#ffffff", 8))
    s.add(path("M1240,960 Q1440,1090 1640,960", "none", "#ffffff", 8))
    s.add(path("M1060,770 Q1000,1080 1440,1080 Q1880,1080 1820,770", "none", "#ffffff", 8, extra=' opacity="0.9"'))
    return s


def menu():
    s = Svg(W, H)
    s.add(rect(0, 0, W, H, s.rgrad([(0, "#fff1a8"), (0.5, "#ffb8d9"), (1, "#9f7bff")], 0.5, 0.45, 0.8)))
    s.add(sc.clouds(151, 5, 700, 900, 1.3))
    s.add(path("M0,900 Q480,800 960,880 T1920,860 L1920,1080 L0,1080 Z", s.vgrad("#8fdc72", "#5fbf52"), "#4fae45", 6))
    # little houses along the bottom
    for i, (x, c) in enumerate(((140, "#ff5a5f"), (420, "#3a86ff"), (1480, "#ffd23f"), (1760, "#8e6cef"))):
        s.add(rect(x - 90, 860, 180, 150, s.shade("#fff4d8"), 12, "#b9a48a", 5))
        s.add(polygon([(x - 115, 870), (x, 770), (x + 115, 870)], s.shade(c), outline_of(c), 6))
        s.add(rect(x - 26, 930, 52, 80, s.shade(c), 10, outline_of(c), 4))
        s.add(rect(x - 70, 890, 36, 36, "#bfe9ff", 6, "#9fb6d0", 3))
        s.add(rect(x + 34, 890, 36, 36, "#bfe9ff", 6, "#9fb6d0", 3))
    s.add(sc.flowers(152, 26, 1000, 1070))
    return s


def splash():
    s = Svg(W, H)
    s.add(rect(0, 0, W, H, s.rgrad([(0, "#ffffff"), (0.6, "#bfe9ff"), (1, "#7fc8ff")], 0.5, 0.45, 0.75)))
    rnd = random.Random(161)
    cols = ["#ff5a5f", "#ffd23f", "#5bc85b", "#3a86ff", "#ff7eb6", "#8e6cef"]
    for _ in range(40):
        x, y = rnd.uniform(0, W), rnd.uniform(0, H)
        if 500 < x < 1420 and 250 < y < 830:
            continue
        c = rnd.choice(cols)
        k = rnd.random()
        if k < 0.4:
            s.add(path(round_star_path(x, y, rnd.uniform(16, 30), rnd.uniform(7, 12)), c, extra=' opacity="0.8"'))
        elif k < 0.7:
            s.add(path(heart_path(x, y, rnd.uniform(12, 22)), c, extra=' opacity="0.8"'))
        else:
            s.add(circle(x, y, rnd.uniform(8, 16), c, extra=' opacity="0.7"'))
    return s


def loading():
    s = Svg(W, H)
    s.add(rect(0, 0, W, H, s.vgrad("#8fd3ff", "#fde8f3")))
    s.add(sc.clouds(171, 5, 80, 360, 1.2))
    s.add(sc.hills(s, 620, ("#a6e38a", "#8fdc72"), 17))
    s.add(rect(0, 900, W, 180, s.vgrad("#7bd36b", "#5fbf52")))
    s.add(sc.flowers(172, 30, 920, 1070))
    return s


def build(reg):
    indoor_note = " (floor line at y %d)" % FLOOR
    for name, fn, desc in (
            ("bg_kitchen", kitchen, "kitchen: yellow wall, tiles, window, utensils rail" + indoor_note),
            ("bg_washroom", washroom, "washroom: blue tiles, porthole window, mirror, bubbles" + indoor_note),
            ("bg_bedroom", bedroom, "bedroom: starry lilac wallpaper, night window, wooden floor" + indoor_note),
            ("bg_playroom", playroom, "playroom: green stripes, bunting, alphabet train on the wall" + indoor_note),
            ("bg_cafeteria", cafeteria, "cafeteria: awning, picture menu board, two windows" + indoor_note),
            ("bg_outdoor_eating", outdoor_eating, "outdoor eating place: meadow, trees, fence, picnic blanket "
             "(grass from y 640)"),
            ("bg_bite_lawn", lawn_from_above, "the bite table's ground: a lawn seen from straight above, daisies and clover"),
            ("bg_beach", beach, "beach: sky, sea from y 400 to 760 (ride in the water there), sand from y 780"),
            ("bg_park_entrance", park_entrance, "amusement park entrance: arch gate, ferris wheel, tents, plaza "
             "(ground from y 720)"),
            ("bg_fishing_lake", fishing_lake, "fishing lake: mountains, lake centre (1000, 800), pier on the left "
             "(pier top y 640)"),
            ("bg_underwater", underwater, "under the sea: light rays, seaweed, corals, sandy bottom from y ~860"),
            ("bg_ice_land", ice_land, "ice land: snowy mountains, frozen pond centre (980, 860), igloo, snowy firs"),
            ("bg_rides_park", rides_park, "rides park: roller coaster track, tents, bunting (ground from y 740)"),
            ("bg_attractions", attractions, "attractions: three fair booths under a night sky (ground from y 780)"),
            ("bg_game_germs", game_germs, "germs catcher backdrop: bathroom tiles and bubbles, floor band from y 900"),
            ("bg_game_hammer", game_hammer, "hammer game backdrop: meadow with fence (grass from y 440)"),
            ("bg_game_claw", game_claw, "claw machine backdrop: arcade room with neon lines (floor from y 820)"),
            ("bg_game_fruit", game_fruit, "fruit catcher backdrop: orchard with fruit trees (grass from y 820)"),
            ("bg_game_basketball", game_basketball, "basketball backdrop: sports hall, court floor from y 740"),
            ("bg_menu", menu, "main menu background: warm glow sky, clouds, little houses"),
            ("bg_splash", splash, "splash screen background: soft blue glow with confetti round the edges"),
            ("bg_loading", loading, "loading screen background: sky, hills and flowers"),
    ):
        reg.own(name, "rooms", fn(), desc)
    reg.own("picnic_blanket_above", "furniture", blanket_from_above(), "the bite table's picnic blanket seen from above, 1560 x 940")
