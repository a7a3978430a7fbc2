"""The fair's own places beside the rides: the attractions' lane with a front for each attraction,
the strength tester's show ground, the bull-and-photo corral, the inside of the fun house and the
sweet stall with its little circus ring. Their backdrops (1920 x 1080, floor line at y 970 where
things rest, ground from about y 780) and the pieces standing on them: street lamps whose globes
light up, a park bench, circus drums, a prize stand, hay bales, funny mirrors, a small Ferris wheel
that turns, pennant strings and a candy-floss cart. Every name starts with fair_ or bg_fair_."""

import math
import random

import scenery as sc
from svglib import (Svg, circle, darker, ellipse, f, group, heart_path, lighter, line, outline_of, path, polygon,
                    rect, round_star_path, shape, shine_rect, soft_shadow, star_points)

W, H = 1920, 1080
RED, GREEN, YELLOW, BLUE, ORANGE, PURPLE, PINK, TEAL = ("#ff5a5f", "#5cc85a", "#ffd23f", "#3d8bff", "#ff9f1c",
                                                          "#9b6bff", "#ff7eb6", "#2ec4b6")
WOOD = "#c98b4e"
CREAM = "#fff4d8"


# ---- shared pieces of the backdrops ------------------------------------------------------------

def dusk_sky(s, y1, seed, top="#3f3a8f", mid="#b46ad8", bottom="#ffb48a"):
    """An evening sky with a few early stars high up."""
    parts = [rect(0, 0, W, y1, s.vgrad(top, bottom, mid))]
    rnd = random.Random(seed)
    for _ in range(28):
        x, y = rnd.uniform(0, W), rnd.uniform(150, 330)
        parts.append(polygon(star_points(x, y, rnd.uniform(5, 9), 2.6), "#fff4b0", extra=' opacity="0.85"'))
    return group(parts)


def cobbles(s, y0, base="#d9c3a0", stone="#e6d3b3", seed=1):
    parts = [rect(0, y0, W, H - y0, s.vgrad(base, darker(base, 0.12)))]
    for j, y in enumerate(range(y0 + 16, H, 62)):
        h = 48 + j * 3
        for x in range(-60 + (j % 2) * 70, W, 140):
            parts.append(rect(x, y, 124, h * 0.8, stone, 14, extra=' opacity="0.65"'))
    return group(parts)


def planks(s, y0, color="#e8b67a", step=70):
    parts = [rect(0, y0, W, H - y0, s.vgrad(lighter(color, 0.05), darker(color, 0.12)))]
    for i, y in enumerate(range(y0 + step, H, step)):
        parts.append(line(0, y, W, y, darker(color, 0.25), 4, extra=' opacity="0.5"'))
        for x in range((i % 3) * 160, W, 480):
            parts.append(line(x, y - step, x, y, darker(color, 0.25), 4, extra=' opacity="0.5"'))
    return group(parts)


def string_lights(x0, y0, x1, y1, sag, n, colors=(YELLOW, RED, GREEN, BLUE, PINK)):
    """Fairy lights hanging in a curve, each bulb with a soft glow."""
    parts = [path("M%s,%s Q%s,%s %s,%s" % (f(x0), f(y0), f((x0 + x1) / 2), f((y0 + y1) / 2 + sag * 2), f(x1), f(y1)),
                  "none", "#5a4250", 4)]
    for i in range(n):
        t = (i + 0.5) / n
        x = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * (x0 + x1) / 2 + t * t * x1
        y = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * ((y0 + y1) / 2 + sag * 2) + t * t * y1
        c = colors[i % len(colors)]
        parts.append(circle(x, y + 12, 20, c, extra=' opacity="0.25"'))
        parts.append(circle(x, y + 12, 10, c, outline_of(c), 3))
        parts.append(circle(x - 3, y + 9, 3, "#ffffff", extra=' opacity="0.8"'))
    return group(parts)


def ground_shadow(x, y, rx, ry=16):
    return ellipse(x, y, rx, ry, "#2a1838", extra=' opacity="0.16"')


def striped_roof(s, x, y, w, h, c1, c2="#ffffff", n=6):
    """A pointed tent roof over a front, from (x, y) across w, h high."""
    parts = []
    for i in range(n):
        c = c1 if i % 2 == 0 else c2
        parts.append(polygon([(x + w / 2, y - h), (x + i * w / n, y), (x + (i + 1) * w / n, y)], c, outline_of(c1), 4))
    parts.append(line(x + w / 2, y - h, x + w / 2, y - h - 36, "#7a5a48", 5))
    parts.append(polygon([(x + w / 2, y - h - 36), (x + w / 2 + 36, y - h - 27), (x + w / 2, y - h - 18)], YELLOW,
                         outline_of(YELLOW), 3))
    return group(parts)


def door(x, y, w, h, colour="#3a2a50"):
    """A dark arched doorway standing on y."""
    return path("M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(x - w / 2), f(y), f(x - w / 2), f(y - h + w / 2), f(x),
                                                         f(y - h - w / 3), f(x + w / 2), f(y - h + w / 2), f(x + w / 2), f(y)),
                colour, outline_of("#8a6a9a"), 5)


# ---- the attractions' lane: one front for each place it leads to -------------------------------

def lane_front_tester(s, x, y):
    """A red show front with a tall tester column and its bell."""
    cx = x + 70
    p = [rect(cx - 20, y - 560, 40, 300, s.shade("#ffffff"), 18, "#5e6b78", 6)]
    for i, c in enumerate((GREEN, YELLOW, ORANGE, RED)):
        p.append(rect(cx - 14, y - 360 - i * 50, 28, 10, c, 5))
    p += [circle(cx, y - 580, 34, s.shade(YELLOW), outline_of(YELLOW), 6), circle(cx - 10, y - 590, 9, "#ffffff", extra=' opacity="0.6"'),
          rect(x - 130, y - 330, 260, 330, s.shade(CREAM), 16, outline_of(RED), 7),
          striped_roof(s, x - 150, y - 320, 300, 110, RED),
          door(x, y, 130, 190)]
    return group(p)


def lane_front_photo(s, x, y):
    """A purple kiosk with a big camera on its roof and a curtain in the door."""
    p = [rect(x - 130, y - 300, 260, 300, s.shade(PURPLE), 18, outline_of(PURPLE), 7),
         rect(x - 110, y - 390, 220, 130, s.shade("#4a4058"), 24, "#2a2236", 6),
         circle(x, y - 325, 46, "#9fd6f5", "#2a2236", 8), circle(x - 14, y - 339, 12, "#ffffff", extra=' opacity="0.7"'),
         rect(x + 50, y - 410, 44, 26, RED, 8, outline_of(RED), 4),
         rect(x - 70, y - 200, 140, 200, s.shade(RED), 10, outline_of(RED), 5)]
    for dx in (-40, 0, 40):
        p.append(path("M%s,%s Q%s,%s %s,%s" % (f(x + dx), f(y - 196), f(x + dx + 12), f(y - 100), f(x + dx), f(y - 4)),
                      "none", darker(RED, 0.25), 6))
    return group(p)


def lane_front_funhouse(s, x, y):
    """A crooked fun house with a clown's face round its door."""
    body = "M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - 140), f(y), f(x - 125), f(y - 330), f(x + 10), f(y - 400),
                                                  f(x + 145), f(y - 310), f(x + 135), f(y))
    p = [path(body, s.shade(TEAL), outline_of(TEAL), 7)]
    for i, (wx, wy) in enumerate(((x - 80, y - 290), (x + 60, y - 300))):
        p.append(group([rect(wx - 28, wy - 30, 56, 60, "#fff3a0", 10, outline_of(YELLOW), 5)],
                       transform="rotate(%s %s %s)" % (-12 if i == 0 else 10, f(wx), f(wy))))
    p += [circle(x, y - 150, 110, s.shade("#ffffff"), outline_of(PINK), 6),
          circle(x - 44, y - 190, 16, "#3b3346"), circle(x + 44, y - 190, 16, "#3b3346"),
          circle(x, y - 160, 22, RED, outline_of(RED), 4),
          path("M%s,%s Q%s,%s %s,%s Z" % (f(x - 70), f(y - 110), f(x), f(y + 20), f(x + 70), f(y - 110)), "#3a2a50",
               outline_of(RED), 8),
          circle(x - 110, y - 200, 34, ORANGE, outline_of(ORANGE), 4), circle(x + 110, y - 200, 34, ORANGE, outline_of(ORANGE), 4)]
    return group(p)


def lane_front_sweets(s, x, y):
    """A pink sweet stall with a giant gum ball machine on its roof."""
    p = [rect(x - 130, y - 280, 260, 280, s.shade(CREAM), 16, outline_of(PINK), 7),
         sc.striped_awning(s, x - 150, y - 300, 300, 60, PINK, "#ffffff", 6),
         rect(x - 60, y - 380, 120, 80, s.shade(RED), 12, outline_of(RED), 5),
         circle(x, y - 440, 70, "#e9f7ff", "#7fb3d9", 6, extra=' fill-opacity="0.6"')]
    rnd = random.Random(7)
    for i in range(9):
        c = (RED, BLUE, YELLOW, GREEN, PINK)[i % 5]
        p.append(circle(x - 40 + (i % 3) * 40 + rnd.uniform(-6, 6), y - 470 + (i // 3) * 34, 16, c, outline_of(c), 3))
    p += [rect(x - 100, y - 210, 200, 90, "#3a2a50", 12, outline_of(PINK), 5),
          rect(x - 140, y - 110, 280, 110, s.shade(PINK), 10, outline_of(PINK), 6)]
    for i in range(5):
        p.append(rect(x - 120 + i * 52, y - 100, 26, 90, "#ffffff", 6, extra=' opacity="0.55"'))
    return group(p)


def lane_front_coaster(s, x, y):
    """The coaster's gate: a green arch with a loop of track rising behind it."""
    d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s" % (f(x - 170), f(y - 120), f(x - 80), f(y - 560), f(x + 20), f(y - 380),
                                           f(x + 110), f(y - 250), f(x + 170), f(y - 470))
    p = [path(d, "none", "#b2334a", 30), path(d, "none", RED, 20), path(d, "none", YELLOW, 6, extra=' stroke-dasharray="16 18"')]
    for dx, top in ((-130, 300), (-60, 460), (30, 380), (120, 330)):
        p.append(line(x + dx, y - 120, x + dx, y - top, "#c8c0d8", 8))
    p += [rect(x - 150, y - 260, 60, 260, s.shade(GREEN), 14, outline_of(GREEN), 6),
          rect(x + 90, y - 260, 60, 260, s.shade(GREEN), 14, outline_of(GREEN), 6),
          path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - 160), f(y - 250), f(x), f(y - 340), f(x + 160), f(y - 250),
                                                            f(x + 160), f(y - 200), f(x), f(y - 290), f(x - 160), f(y - 200)),
               s.shade(YELLOW), outline_of(YELLOW), 6)]
    return group(p)


def lane_front_playground(s, x, y):
    """The playground's fence and a slide behind it, with a tree."""
    p = [sc.round_tree(s, x + 90, y - 60, 0.8, "#5bc85b"),
         path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - 120), f(y - 60), f(x - 120), f(y - 330), f(x - 70), f(y - 330),
                                                 f(x - 70), f(y - 60)), s.shade(BLUE), outline_of(BLUE), 5),
         path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - 70), f(y - 330), f(x + 20), f(y - 300), f(x + 90), f(y - 70),
                                                          f(x + 40), f(y - 70), f(x - 20), f(y - 260), f(x - 70), f(y - 280)),
               s.shade(ORANGE), outline_of(ORANGE), 5),
         sc.fence(s, y - 110, x - 160, x + 160, "#ffffff", 110)]
    return group(p)


def ferris_far(x, y, r):
    """A Ferris wheel far away, on the evening's horizon."""
    p = [line(x, y, x - r * 0.6, y + r * 1.25, "#8a6aa8", 10), line(x, y, x + r * 0.6, y + r * 1.25, "#8a6aa8", 10),
         circle(x, y, r, "none", "#d8a8e8", 8)]
    for i in range(10):
        a = math.radians(i * 36)
        p.append(line(x, y, x + r * math.cos(a), y + r * math.sin(a), "#c898dc", 4))
        c = (YELLOW, PINK, BLUE, GREEN, ORANGE)[i % 5]
        p.append(circle(x + r * math.cos(a), y + r * math.sin(a), 13, c, outline_of(c), 3))
    return group(p, extra=' opacity="0.85"')


def lane():
    s = Svg(W, H)
    s.add(dusk_sky(s, 800, 201))
    s.add(sc.cloud(380, 240, 260, 90, 0.5), sc.cloud(1500, 210, 300, 100, 0.5))
    s.add(ferris_far(1000, 470, 170))
    # far hills at dusk, a soft line of far tents
    s.add(path("M0,640 Q300,560 620,620 T1260,600 T1920,610 L1920,800 L0,800 Z", s.vgrad("#7a5aa8", "#5e4a8a")))
    for x, c in ((140, ORANGE), (760, TEAL), (1260, PINK), (1800, BLUE)):
        s.add(polygon([(x - 90, 700), (x, 600), (x + 90, 700)], c, outline_of(c), 4, extra=' opacity="0.7"'))
    s.add(cobbles(s, 790, seed=3))
    ground = 800
    for fn, x in ((lane_front_tester, 260), (lane_front_photo, 540), (lane_front_funhouse, 820),
                  (lane_front_sweets, 1100), (lane_front_coaster, 1380), (lane_front_playground, 1660)):
        s.add(ground_shadow(x, ground, 150))
        s.add(fn(s, x, ground))
    s.add(string_lights(0, 170, 960, 200, 40, 16), string_lights(960, 200, 1920, 170, 40, 16))
    return s


# ---- the strength tester's show ground --------------------------------------------------------

def big_tent(s, x, y, w, h, c1, c2="#ffffff"):
    """A big circus tent seen from the front, standing on y."""
    p = [rect(x - w / 2, y - h * 0.5, w, h * 0.5, s.shade(c2), 12, outline_of(c1), 6)]
    n = 8
    for i in range(n):
        c = c1 if i % 2 == 0 else c2
        p.append(path("M%s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x), f(y - h), f(x - w / 2 - 30 + i * (w + 60) / n), f(y - h * 0.45),
                                                     f(x - w / 2 - 30 + (i + 0.5) * (w + 60) / n), f(y - h * 0.5),
                                                     f(x - w / 2 - 30 + (i + 1) * (w + 60) / n), f(y - h * 0.45)), c, outline_of(c1), 5))
    for i in range(n + 1):
        xx = x - w / 2 - 30 + i * (w + 60) / n
        p.append(circle(xx, y - h * 0.45, 12, YELLOW, outline_of(YELLOW), 3))
    p += [path("M%s,%s Q%s,%s %s,%s Z" % (f(x - w * 0.16), f(y), f(x), f(y - h * 0.42), f(x + w * 0.16), f(y)), "#3a2a50"),
          path("M%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(x - w * 0.16), f(y), f(x - w * 0.1), f(y - h * 0.3), f(x), f(y - h * 0.42),
                                              f(x - w * 0.2), f(y)), s.shade(c1), outline_of(c1), 4),
          path("M%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(x + w * 0.16), f(y), f(x + w * 0.1), f(y - h * 0.3), f(x), f(y - h * 0.42),
                                              f(x + w * 0.2), f(y)), s.shade(c1), outline_of(c1), 4),
          line(x, y - h, x, y - h - 60, "#7a5a48", 6),
          polygon([(x, y - h - 60), (x + 56, y - h - 46), (x, y - h - 32)], RED, outline_of(RED), 3)]
    return group(p)


def strength_ground():
    s = Svg(W, H)
    s.add(sc.sky(s, "#ff9f7a", "#ffe2b0", 800))
    s.add(sc.sun(1520, 560, 110, rays=False))
    s.add(sc.cloud(300, 250, 320, 110, 0.8), sc.cloud(1200, 200, 260, 90, 0.8))
    s.add(path("M0,660 Q400,590 900,650 T1920,630 L1920,800 L0,800 Z", s.vgrad("#f0a0b8", "#d88aa8")))
    s.add(ferris_far(1000, 560, 150))
    s.add(rect(0, 780, W, 300, s.vgrad("#e8c48a", "#d4a868")))
    s.add(*sc.dots(221, 90, (0, W), (800, 1075), (2, 4), "#b88a4a", "0.5"))
    s.add(ground_shadow(430, 810, 330), ground_shadow(1620, 800, 200))
    s.add(big_tent(s, 430, 810, 640, 560, RED))
    s.add(big_tent(s, 1620, 800, 380, 340, BLUE))
    s.add(string_lights(750, 270, 1430, 470, 10, 12))
    # a wooden stage under the tester, seen a little from above
    s.add(path("M640,980 L700,880 L1260,880 L1320,980 Z", s.shade("#c98b4e"), outline_of("#c98b4e"), 6))
    for x in range(720, 1260, 90):
        s.add(line(x, 884, x - 20 + (x - 980) * 0.1, 976, darker(WOOD, 0.25), 4, extra=' opacity="0.5"'))
    s.add(rect(630, 976, 700, 30, s.shade(darker(WOOD, 0.15)), 8, outline_of(WOOD), 5))
    return s


# ---- the corral with the bull and the photo wall ----------------------------------------------

def barn(s, x, y, w, h):
    p = [rect(x - w / 2, y - h * 0.6, w, h * 0.6, s.shade("#e0524f"), 10, outline_of("#e0524f"), 6),
         polygon([(x - w / 2 - 20, y - h * 0.58), (x, y - h), (x + w / 2 + 20, y - h * 0.58)], s.shade("#b8433f"),
                 outline_of("#b8433f"), 6),
         rect(x - w * 0.2, y - h * 0.42, w * 0.4, h * 0.42, s.shade("#fff4d8"), 6, outline_of("#e0524f"), 5),
         line(x - w * 0.2, y - h * 0.42, x + w * 0.2, y, "#e0524f", 8), line(x + w * 0.2, y - h * 0.42, x - w * 0.2, y, "#e0524f", 8),
         circle(x, y - h * 0.72, 26, "#fff4d8", outline_of("#e0524f"), 5)]
    return group(p)


def wood_fence(s, y, x0, x1, h=130):
    p = []
    for yy in (y - h + 30, y - h * 0.45):
        p.append(rect(x0, yy, x1 - x0, 22, s.shade(WOOD), 8, outline_of(WOOD), 4))
    x = x0 + 10
    while x < x1 - 20:
        p.append(rect(x, y - h, 26, h, s.shade(darker(WOOD, 0.1)), 8, outline_of(WOOD), 4))
        x += 150
    return group(p)


def polaroid(s, x, y, angle, sky_col, hill_col, sun_col):
    p = [rect(x - 60, y - 66, 120, 140, "#ffffff", 8, "#c8c0d8", 4),
         rect(x - 50, y - 56, 100, 96, s.vgrad(sky_col, "#ffffff"), 4),
         ellipse(x, y + 40, 60, 26, hill_col), circle(x + 22, y - 30, 14, sun_col),
         circle(x, y - 74, 8, RED, outline_of(RED), 3)]
    return group(p, transform="rotate(%s %s %s)" % (angle, f(x), f(y)))


def corral():
    s = Svg(W, H)
    s.add(sc.sky(s, "#6cc6ff", "#e6f7ff", 760))
    s.add(sc.clouds(211, 3, 200, 330))
    s.add(sc.hills(s, 520, ("#b6e89a", "#9ad87e"), 21))
    s.add(barn(s, 260, 770, 380, 440))
    # the sand of the bull's ring on the left, boards under the photo corner on the right
    s.add(rect(0, 760, W, 320, s.vgrad("#f3d9a0", "#e4c07a")))
    s.add(*sc.dots(212, 80, (0, 1000), (790, 1075), (2, 4), "#c8a060", "0.6"))
    s.add(wood_fence(s, 790, -20, 1040, 150))
    # the photo corner: a pink wall of pinned photos under fairy lights, on a wooden deck
    s.add(rect(1040, 270, 900, 520, s.shade("#ffd6e6"), 0, outline_of(PINK), 6))
    for x in range(1060, 1920, 80):
        s.add(rect(x, 270, 40, 520, "#ffffff", extra=' opacity="0.35"'))
    s.add(rect(1040, 250, 900, 40, s.shade(PINK), 12, outline_of(PINK), 5))
    s.add(path("M1040,790 L1920,790 L1920,1080 L980,1080 Z", s.vgrad("#e8b67a", "#cf9758")))
    for i, y in enumerate(range(840, 1080, 60)):
        s.add(line(1040 - (y - 790) * 0.2, y, 1920, y, darker("#e8b67a", 0.3), 4, extra=' opacity="0.5"'))
    s.add(string_lights(1040, 300, 1920, 300, 26, 14))
    # pinned photos where the booth and the photo card leave the wall free
    for x, y, a, c in ((1870, 430, -8, "#bfe8ff"), (1875, 610, 6, "#ffe0f0"), (1560, 335, -4, "#d8f5c8"),
                       (1700, 335, 5, "#fff3b0")):
        s.add(polaroid(s, x, y, a, c, "#8fdc72", YELLOW))
    return s


# ---- inside the fun house -------------------------------------------------------------------

def funhouse():
    s = Svg(W, H)
    s.add(rect(0, 0, W, 800, s.vgrad("#5a3aa8", "#8a5ad0")))
    # wavy stripes on the walls
    for i in range(-2, 14):
        x = i * 160
        d = "M%s,0 Q%s,200 %s,400 T%s,800 L%s,800 Q%s,600 %s,400 T%s,0 Z" % (
            x, x + 60, x, x, x + 70, x + 130, x + 70, x + 70)
        s.add(path(d, "#ffffff", extra=' opacity="0.08"'))
    # swirls
    for cx, cy in ((220, 330), (960, 250), (1700, 330)):
        d = "M%s,%s" % (cx, cy)
        for k in range(1, 40):
            a, r = k * 0.45, 2.2 * k
            d += " L%s,%s" % (f(cx + r * math.cos(a)), f(cy + r * math.sin(a)))
        s.add(path(d, "none", "#ffd23f", 10, extra=' opacity="0.35"'))
    # three arched show niches with spotlights
    for x, c in ((330, ORANGE), (960, TEAL), (1590, PINK)):
        s.add(path("M%s,760 L%s,380 Q%s,230 %s,380 L%s,760 Z" % (x - 190, x - 190, x, x + 190, x + 190), s.shade("#2e2150"),
                   outline_of(c), 8))
        s.add(path("M%s,760 L%s,380 Q%s,230 %s,380 L%s,760" % (x - 200, x - 200, x, x + 200, x + 200), "none", c, 14))
        s.add(path("M%s,250 L%s,760 L%s,760 Z" % (x, x - 170, x + 170), s.vgrad("#fff6c0", "#fff6c0"), extra=' opacity="0.12"'))
        s.add(sc.light_bulbs(x - 170, 262, x + 170, 262, 7))
    # the tilted checkered floor
    s.add(rect(0, 760, W, 320, "#ffffff"))
    size = 120
    for j in range(0, 4):
        for i in range(-2, 18):
            if (i + j) % 2:
                continue
            y0 = 760 + j * 82
            x0 = i * size + j * 40 - 100
            s.add(polygon([(x0, y0), (x0 + size, y0 + 10), (x0 + size + 40, y0 + 92), (x0 + 40, y0 + 82)], "#2e2150",
                          extra=' opacity="0.85"'))
    s.add(rect(0, 748, W, 24, s.shade(YELLOW), 0, outline_of(YELLOW), 5))
    return s


# ---- the sweet stall and its little circus ring ------------------------------------------------

def jar(s, x, y, colours, seed):
    rnd = random.Random(seed)
    p = [rect(x - 40, y - 110, 80, 110, "#e9f7ff", 18, "#7fb3d9", 5, extra=' fill-opacity="0.65"')]
    for i in range(7):
        c = colours[i % len(colours)]
        p.append(circle(x - 20 + (i % 3) * 20 + rnd.uniform(-4, 4), y - 22 - (i // 3) * 26, 12, c, outline_of(c), 2))
    p += [rect(x - 46, y - 128, 92, 22, s.shade(PINK), 8, outline_of(PINK), 4),
          rect(x - 30, y - 100, 10, 70, "#ffffff", 5, extra=' opacity="0.5"')]
    return group(p)


def sweet_stall():
    s = Svg(W, H)
    # the ring's tent cloth on the left, the stall's candy stripes on the right
    s.add(rect(0, 0, W, 800, s.vgrad("#ffe6f0", "#ffd0e2")))
    for x in range(0, 900, 120):
        s.add(polygon([(x, 0), (x + 60, 0), (x + 60 + 160, 800), (x + 160, 800)], "#ff5a5f", extra=' opacity="0.75"'))
    # the ring: a curtain arch and a round stage on the floor
    s.add(path("M70,800 L70,330 Q470,150 870,330 L870,800", "none", "#b2334a", 36))
    s.add(path("M70,800 L70,330 Q470,150 870,330 L870,800", "none", YELLOW, 12, extra=' stroke-dasharray="4 30"'))
    # the stall: wall, shelves with jars, a striped awning
    s.add(rect(960, 180, 960, 620, s.shade("#fff4d8"), 0, outline_of(PINK), 6))
    for x in range(960, 1920, 90):
        s.add(rect(x, 180, 45, 620, "#ffb8d2", extra=' opacity="0.5"'))
    s.add(sc.striped_awning(s, 940, 170, 1000, 90, PINK, "#ffffff", 12))
    for y in (440, 620):
        s.add(rect(1020, y, 840, 24, s.shade(WOOD), 8, outline_of(WOOD), 5))
    jars = [(RED, YELLOW), (BLUE, GREEN), (PINK, PURPLE), (ORANGE, YELLOW), (GREEN, PINK), (RED, BLUE)]
    for i, cols in enumerate(jars):
        s.add(jar(s, 1090 + i * 140, 440, cols, i))
    for i in range(6):
        x = 1090 + i * 140
        c = (YELLOW, PINK, TEAL, ORANGE, PURPLE, RED)[i]
        s.add(line(x, 620, x, 545, "#ffffff", 8), circle(x, 530, 34, s.shade(c), outline_of(c), 5))
        s.add(path("M%s,%s Q%s,%s %s,%s" % (x - 18, 530, x, 505, x + 18, 530), "none", "#ffffff", 6, extra=' opacity="0.7"'))
    # the floor: pink and white tiles
    s.add(rect(0, 780, W, 300, "#ffffff"))
    for j, y in enumerate(range(780, H, 75)):
        for i, x in enumerate(range(-75 + (j % 2) * 75, W, 150)):
            s.add(rect(x, y, 75, 75, "#ffc2d8"))
    s.add(rect(0, 770, W, 20, s.shade(PINK), 0, outline_of(PINK), 4))
    s.add(ellipse(470, 960, 380, 70, s.vgrad("#ff5a5f", "#c83a48"), outline_of(RED), 7))
    s.add(ellipse(470, 948, 340, 50, s.vgrad("#ffd23f", "#f2a516"), outline_of(YELLOW), 5))
    return s


# ---- pieces that stand on the backdrops --------------------------------------------------------

def lamp_post():
    """A street lamp's post, 120 x 560, its foot at y 550; the globe sits on its top at (60, 40)."""
    s = Svg(120, 560)
    s.add(soft_shadow(60, 550, 50, 8))
    s.add(shape(s, "rect", 48, 40, 24, 480, 10, fill="#4a5a78", sw=5))
    s.add(shape(s, "path", "M20,550 Q20,500 60,490 Q100,500 100,550 Z", fill="#4a5a78", sw=5))
    s.add(shape(s, "rect", 30, 20, 60, 34, 10, fill="#4a5a78", sw=5))
    s.add(shine_rect(52, 60, 8, 400, 4, 0.3))
    return s


def lamp_globe(lit):
    """The lamp's globe, 160 x 160: dim glass, or a warm glow."""
    s = Svg(160, 160)
    if lit:
        s.add(circle(80, 80, 78, s.rgrad([(0, "#fffbe0"), (0.45, "#ffe28a", 0.9), (1, YELLOW, 0)])))
        s.add(circle(80, 80, 44, s.rgrad([(0, "#ffffff"), (1, "#ffe066")]), outline_of(YELLOW), 5))
    else:
        s.add(circle(80, 80, 44, s.vgrad("#dfe6f5", "#a9b4cc"), "#6a7890", 5))
        s.add(circle(66, 64, 12, "#ffffff", extra=' opacity="0.7"'))
    s.add(rect(58, 118, 44, 22, "#4a5a78", 6, "#2e3a50", 4))
    return s


def bench():
    """A park bench, 360 x 200, its feet at y 196; the seat's top at y 110."""
    s = Svg(360, 200)
    s.add(soft_shadow(180, 192, 160, 8))
    for x in (40, 300):
        s.add(shape(s, "rect", x, 100, 20, 96, 6, fill="#4a5a78", sw=4))
    for y in (14, 50):
        s.add(shape(s, "rect", 20, y, 320, 28, 10, fill=WOOD, sw=5))
    s.add(shape(s, "rect", 10, 100, 340, 30, 10, fill=WOOD, sw=5))
    return s


def drum(colour):
    """A circus drum to stand on, 240 x 170; its top at y 30."""
    s = Svg(240, 170)
    s.add(soft_shadow(120, 160, 110, 9))
    s.add(shape(s, "path", "M10,40 L10,140 Q120,176 230,140 L230,40 Z", fill=colour, sw=7))
    for i in range(6):
        x0 = 10 + i * 40
        s.add(polygon([(x0, 48), (x0 + 20, 138), (x0 + 40, 48)], "#ffffff", extra=' opacity="0.8"'))
    s.add(path("M10,40 L10,140 Q120,176 230,140 L230,40", "none", outline_of(colour), 7))
    s.add(shape(s, "ellipse", 120, 40, 110, 28, fill=YELLOW, sw=6))
    s.add(ellipse(120, 36, 80, 14, "#ffffff", extra=' opacity="0.45"'))
    return s


def prize_stand():
    """A prize stand, 520 x 520, feet at y 516: two shelves (tops at y 230 and y 380) under a striped roof."""
    s = Svg(520, 520)
    s.add(soft_shadow(260, 510, 240, 9))
    s.add(shape(s, "rect", 30, 80, 460, 430, 14, fill="#fff4d8", sw=6, stroke=outline_of(RED)))
    s.add(sc.striped_awning(s, 10, 20, 500, 60, RED, "#ffffff", 8))
    for y in (230, 380):
        s.add(shape(s, "rect", 40, y, 440, 22, 8, fill=WOOD, sw=5))
    s.add(shape(s, "rect", 30, 460, 460, 50, 10, fill=RED, sw=5))
    for i in range(5):
        s.add(polygon(star_points(80 + i * 90, 485, 16, 7), YELLOW))
    for i, c in enumerate((YELLOW, PINK, BLUE, GREEN)):
        s.add(circle(100 + i * 107, 140, 30, c, outline_of(c), 4))
        s.add(polygon(star_points(100 + i * 107, 140, 18, 8), "#ffffff", extra=' opacity="0.8"'))
    return s


def hay_bale():
    """A hay bale, 260 x 150; its top at y 20."""
    s = Svg(260, 150)
    s.add(soft_shadow(130, 142, 120, 8))
    s.add(shape(s, "rect", 10, 20, 240, 120, 24, fill="#f2cf5a", sw=6))
    for x in range(30, 240, 26):
        s.add(path("M%s,30 q6,50 0,100" % x, "none", "#c89a2a", 3, extra=' opacity="0.6"'))
    for x in (70, 190):
        s.add(rect(x, 20, 14, 120, "#b0703a", 4))
    return s


def mirror(kind):
    """A funny mirror, 240 x 440, standing on its foot at y 436: 'tall' bulges in the middle, 'wide' waves."""
    s = Svg(240, 440)
    s.add(soft_shadow(120, 432, 100, 8))
    frame = ("M120,10 Q230,10 220,120 Q200,220 220,320 Q230,400 120,400 Q10,400 20,320 Q40,220 20,120 Q10,10 120,10 Z"
             if kind == "tall" else
             "M120,10 Q210,30 200,100 Q180,170 220,240 Q240,330 180,390 Q120,420 60,390 Q0,330 20,240 Q60,170 40,100 Q30,30 120,10 Z")
    c = PINK if kind == "tall" else ORANGE
    s.add(shape(s, "path", frame, fill=c, sw=7))
    glass = ("M120,34 Q200,34 196,124 Q178,220 196,316 Q200,376 120,376 Q40,376 44,316 Q62,220 44,124 Q40,34 120,34 Z"
             if kind == "tall" else
             "M120,36 Q186,50 178,106 Q160,170 196,240 Q212,318 166,366 Q120,392 74,366 Q28,318 44,240 Q80,170 62,106 Q54,50 120,36 Z")
    s.add(path(glass, s.vgrad("#dff3ff", "#a8d4f0"), "#ffffff", 4))
    s.add(path("M80,80 Q70,180 90,300", "none", "#ffffff", 12, extra=' opacity="0.6"'))
    s.add(path("M150,110 Q145,150 150,190", "none", "#ffffff", 8, extra=' opacity="0.5"'))
    s.add(shape(s, "rect", 100, 396, 40, 30, 8, fill=darker(c, 0.2), sw=4))
    s.add(shape(s, "ellipse", 120, 428, 70, 10, fill=darker(c, 0.2), sw=4))
    return s


def ferris_wheel():
    """A small Ferris wheel's turning rim, 420 x 420 (it turns about its middle)."""
    s = Svg(420, 420)
    cx = cy = 210
    r = 180
    s.add(circle(cx, cy, r, "none", "#ff9fc9", 12))
    s.add(circle(cx, cy, r - 30, "none", "#ffc2dc", 5))
    for i in range(8):
        a = math.radians(i * 45)
        s.add(line(cx, cy, cx + r * math.cos(a), cy + r * math.sin(a), "#ffc2dc", 6))
        c = (RED, YELLOW, BLUE, GREEN)[i % 4]
        s.add(circle(cx + r * math.cos(a), cy + r * math.sin(a), 22, c, outline_of(c), 5))
    s.add(shape(s, "circle", cx, cy, 30, fill=YELLOW, sw=6))
    return s


def ferris_legs():
    """The small Ferris wheel's legs, 400 x 300: the hub at (200, 20), the feet at y 296."""
    s = Svg(400, 300)
    s.add(soft_shadow(200, 290, 180, 8))
    for x in (40, 360):
        s.add(line(200, 20, x, 286, darker(PURPLE, 0.1), 22))
        s.add(line(200, 20, x, 286, PURPLE, 12))
    s.add(shape(s, "rect", 20, 270, 360, 26, 10, fill=PURPLE, sw=5))
    return s


def pennants(colours):
    """A string of pennants, 640 x 130, that sways from its left end (0, 10)."""
    s = Svg(640, 130)
    s.add(path("M4,10 Q320,70 636,10", "none", "#7a5a48", 5))
    n = 9
    for i in range(n):
        t0, t1 = (i + 0.12) / n, (i + 0.88) / n
        def pt(t):
            return (4 + 632 * t, 10 + 2 * (1 - t) * t * 120)
        a, b = pt(t0), pt(t1)
        tip = ((a[0] + b[0]) / 2, (a[1] + b[1]) / 2 + 56)
        c = colours[i % len(colours)]
        s.add(polygon([a, b, tip], c, outline_of(c), 4))
    return s


def floss_cart():
    """A candy-floss cart, 300 x 420, wheels on y 416; the floss bowl's rim at y 170."""
    s = Svg(300, 420)
    s.add(soft_shadow(150, 412, 130, 8))
    s.add(shape(s, "rect", 30, 190, 240, 170, 18, fill=TEAL, sw=7))
    for x in range(50, 260, 44):
        s.add(rect(x, 200, 22, 150, "#ffffff", 6, extra=' opacity="0.35"'))
    s.add(shape(s, "path", "M40,190 Q150,240 260,190 L240,150 Q150,180 60,150 Z", fill="#e9f7ff", sw=5))
    s.add(circle(90, 120, 50, "#ffc2dc", outline_of(PINK), 4))
    s.add(circle(150, 96, 62, "#ffd6e6", outline_of(PINK), 4))
    s.add(circle(210, 122, 48, "#ffc2dc", outline_of(PINK), 4))
    for x in (80, 220):
        s.add(shape(s, "circle", x, 380, 34, fill="#4a5a78", sw=5))
        s.add(circle(x, 380, 12, "#c8d0e0"))
    return s


def tester_bell():
    """The big bell on top of the strength tester, 180 x 170: it hangs from its crown at (90, 14)."""
    s = Svg(180, 170)
    s.add(shape(s, "rect", 76, 4, 28, 24, 8, fill="#9aa8b8", sw=5))
    s.add(shape(s, "path", "M90,22 Q40,22 36,80 Q34,118 14,134 L166,134 Q146,118 144,80 Q140,22 90,22 Z", fill=YELLOW, sw=7))
    s.add(shape(s, "rect", 8, 128, 164, 18, 9, fill="#f2a516", sw=5))
    s.add(shape(s, "circle", 90, 152, 14, fill="#f2a516", sw=5))
    s.add(path("M62,44 Q52,70 54,106", "none", "#ffffff", 10, extra=' opacity="0.55"'))
    return s


def build(reg):
    for name, fn, desc in (
            ("bg_fair_lane", lane, "the attractions' lane at dusk: a front for each place it leads to (tester, photo kiosk, "
             "fun house, sweet stall, coaster gate, playground: centres x 260 to 1660, 280 apart), cobbles from y 790"),
            ("bg_fair_strength", strength_ground, "the strength tester's show ground at sunset: a big tent, a stage in the "
             "middle (its front edge at y 980), sandy ground from y 780"),
            ("bg_fair_corral", corral, "the bull's sandy corral with a barn and a fence on the left, the photo corner's pink "
             "wall (from x 1040) with pinned photos at its right edge and a deck on the right (ground from y 760)"),
            ("bg_fair_funhouse", funhouse, "inside the fun house: wavy purple walls, three lit show niches (centres x 330, "
             "960, 1590), a checkered floor from y 760"),
            ("bg_fair_sweets", sweet_stall, "the sweet stall: a little circus ring on the left (its stage centre x 470), a "
             "candy-striped stall with jars and lollipops on the right, pink tiles from y 780"),
    ):
        reg.own(name, "rooms", fn(), desc)
    reg.own("fair_lamp_post", "furniture", lamp_post(), "a street lamp's post; the globe sits on its top", {"globe": (60, 40)})
    reg.own("fair_lamp_off", "furniture", lamp_globe(False), "street lamp globe, dark")
    reg.own("fair_lamp_on", "furniture", lamp_globe(True), "street lamp globe, glowing")
    reg.own("fair_bench", "furniture", bench(), "a park bench", {"seat top": (180, 110)})
    for colour, name in ((RED, "red"), (BLUE, "blue"), (GREEN, "green")):
        reg.own("fair_drum_" + name, "furniture", drum(colour), "a circus drum to stand on (%s)" % name, {"top": (120, 30)})
    reg.own("fair_prize_stand", "furniture", prize_stand(), "a prize stand with two shelves", {"shelves": (230, 380)})
    reg.own("fair_hay_bale", "furniture", hay_bale(), "a hay bale", {"top": (130, 20)})
    reg.own("fair_mirror_tall", "furniture", mirror("tall"), "a funny mirror that makes you tall")
    reg.own("fair_mirror_wide", "furniture", mirror("wide"), "a funny wavy mirror")
    reg.own("fair_wheel", "furniture", ferris_wheel(), "a small Ferris wheel's turning rim")
    reg.own("fair_wheel_legs", "furniture", ferris_legs(), "the small Ferris wheel's legs", {"hub": (200, 20)})
    reg.own("fair_pennants", "furniture", pennants((RED, YELLOW, BLUE, GREEN, PINK)), "a string of pennants")
    reg.own("fair_pennants_warm", "furniture", pennants((ORANGE, PINK, YELLOW, PURPLE)), "a string of pennants, warm colours")
    reg.own("fair_tester_bell", "furniture", tester_bell(), "the strength tester's bell", {"crown": (90, 14)})
    reg.own("fair_floss_cart", "furniture", floss_cart(), "a candy-floss cart", {"bowl rim": (150, 170)})
