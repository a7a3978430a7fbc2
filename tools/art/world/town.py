"""The town map of the place-selection screen, its round place buttons and the cars that drive
across it."""

import math
import random
import re

import rooms
import scenery as sc
from registry import embed_emoji
from svglib import (Svg, circle, darker, ellipse, f, group, lighter, line, outline_of, path, polygon, rect,
                    shape, shine_ellipse, star_points)

W, H = 1920, 1080
COLS = (180, 492, 804, 1116, 1428, 1740)
# The place buttons (210 px) stand in three rows with a road between each two, so the cars drive on
# the roads and never under or over a button; the top row stays clear of the home button's corner.
ROWS = (255, 565, 875)
ROADS = (410, 720)  # road centre lines; cars drive along them, one lane each way
SPOTS = [(x, y) for y in ROWS for x in COLS]


def town_map():
    s = Svg(W, H)
    s.add(rect(0, 0, W, H, s.vgrad("#8fdc72", "#6cc95a")))
    rnd = random.Random(201)
    for _ in range(70):
        x, y = rnd.uniform(0, W), rnd.uniform(0, H)
        s.add(ellipse(x, y, rnd.uniform(30, 70), rnd.uniform(12, 24), "#ffffff", extra=' opacity="0.08"'))
    for band in ((0, ROADS[0] - 60), (ROADS[0] + 60, ROADS[1] - 60), (ROADS[1] + 60, H)):
        fl = sc.flowers(202 + band[0], 16, band[0] + 12, band[1] - 12)
        s.add(fl)
    # a river in the corner and a pond
    s.add(path("M1920,0 L1700,0 Q1760,60 1720,110 Q1690,150 1760,180 L1920,190 Z", "#5ab8ff", "#f0d28a", 10))
    # crossing streets between the columns
    for x in (336, 1272):
        s.add(rect(x - 36, ROADS[0], 72, ROADS[1] - ROADS[0], s.vgrad("#7a8496", "#6a7486"), 0))
        for y in range(ROADS[0] + 60, ROADS[1] - 40, 70):
            s.add(rect(x - 5, y, 10, 36, "#ffffff", 5))
    for y in ROADS:
        s.add(rect(0, y - 46, W, 92, "#8a94a6", 0, "#f4f4f4", 8))
        s.add(rect(0, y - 40, W, 80, s.vgrad("#7a8496", "#6a7486")))
        for x in range(20, W, 120):
            s.add(rect(x, y - 5, 64, 10, "#ffffff", 5))
    # zebra crossings
    for y in ROADS:
        for x in (960,):
            for k in range(6):
                s.add(rect(x - 70 + k * 26, y - 36, 14, 72, "#ffffff", 3, extra=' opacity="0.9"'))
    # soft shadows where the place buttons stand, so they look set on the grass
    for (x, y) in SPOTS:
        s.add(ellipse(x, y + 98, 100, 18, "#2a1838", extra=' opacity="0.12"'))
    return s


# place name -> (background builder, crop centre x, crop centre y, crop size, emoji for the badge or None)
PLACES = [
    ("kitchen", rooms.kitchen, 960, 560, 1000, "pancakes"),
    ("washroom", rooms.washroom, 960, 420, 900, "soap"),
    ("bedroom", rooms.bedroom, 1500, 380, 760, "teddy-bear"),
    ("playroom", rooms.playroom, 1260, 520, 700, "kite"),
    ("cafeteria", rooms.cafeteria, 960, 420, 820, "hot-beverage"),
    ("outdoor_eating", rooms.outdoor_eating, 960, 720, 900, "hamburger"),
    ("beach", rooms.beach, 560, 560, 900, "crab"),
    ("park", rooms.park_entrance, 960, 420, 900, "admission-tickets"),
    ("fishing", rooms.fishing_lake, 800, 620, 900, "fishing-pole"),
    ("underwater", rooms.underwater, 800, 700, 800, "tropical-fish"),
    ("ice_land", rooms.ice_land, 1300, 640, 900, "penguin"),
    ("rides", rooms.rides_park, 960, 480, 1000, "roller-coaster"),
    ("attractions", rooms.attractions, 960, 480, 800, "circus-tent"),
    ("game_germs", rooms.game_germs, 960, 540, 800, "microbe"),
    ("game_hammer", rooms.game_hammer, 960, 500, 800, "hammer"),
    ("game_claw", rooms.game_claw, 960, 620, 800, "teddy-bear"),
    ("game_fruit", rooms.game_fruit, 520, 640, 800, "red-apple"),
    ("game_basketball", rooms.game_basketball, 960, 700, 800, "basketball"),
]

RING = {"kitchen": "#ff9f1c", "washroom": "#3a86ff", "bedroom": "#8e6cef", "playroom": "#5bc85b",
        "cafeteria": "#ff5a5f", "outdoor_eating": "#5bc85b", "beach": "#2ec4b6", "park": "#ff5a5f",
        "fishing": "#3a86ff", "underwater": "#2e6fd0", "ice_land": "#8fd3ff", "rides": "#ff7eb6",
        "attractions": "#8e6cef", "game_germs": "#2ec4b6", "game_hammer": "#ff9f1c", "game_claw": "#ff7eb6",
        "game_fruit": "#ff5a5f", "game_basketball": "#ff9f1c"}


def _nest(svg, x, y, w, h, prefix):
    """One of our own pictures set into a button at (x, y, w, h), its ids kept apart from the button's."""
    return embed_emoji(svg.text(), x, y, w, h, prefix)


def subject_germs(reg, s):
    import arcade
    out = [_nest(arcade.germ("#5ed16a", 0), 44, 96, 96, 96, "sg1_"),
           _nest(arcade.germ("#ff7eb6", 1), 128, 60, 84, 84, "sg2_"),
           _nest(arcade.germ("#a77bff", 2), 120, 140, 74, 74, "sg3_")]
    return "".join(out)


def subject_hammer(reg, s):
    import items_own
    # the mouse peeks out of its hole: below the rim it is cut off, inside the ground
    rim = s.clip('<rect x="0" y="0" width="270" height="190"/>')
    out = [ellipse(118, 188, 70, 20, "#5a3a22", "#3a2414", 5),
           '<g clip-path="%s">%s</g>' % (rim, embed_emoji(reg.emoji_text("mouse"), 70, 120, 96, 96, "sh_")),
           path("M48,188 Q118,222 188,188 L188,200 Q118,236 48,200 Z", "#7fc65a", "#4f9a3a", 4),
           _nest(items_own.toy_mallet(), 130, 58, 96, 96, "shm_")]
    return "".join(out)


def subject_basketball(reg, s):
    out = [rect(86, 52, 110, 76, "#ffffff", 10, "#c44a2a", 6),
           rect(118, 80, 46, 32, "none", 0, "#c44a2a", 5),
           line(141, 128, 141, 230, "#8a94a6", 8),
           ellipse(141, 130, 34, 8, "none", "#ff6a2a", 7)]
    for k in range(5):
        x = 111 + k * 15
        out.append(line(x, 132, 120 + k * 10.5, 170, "#ffffff", 3))
    out.append(embed_emoji(reg.emoji_text("basketball"), 60, 150, 70, 70, "sb_"))
    return "".join(out)


def subject_fair(reg, s):
    out = [polygon([(70, 120), (135, 54), (200, 120)], "#ff5a5f", "#a8284a", 6)]
    for i in range(4):
        x = 70 + i * 32.5
        out.append(polygon([(x + 8, 120), (135, 58), (x + 24, 120)], "#ffffff", extra=' opacity="0.9"'))
    out.append(rect(78, 118, 114, 86, "#ffd23f", 8, "#9a7a10", 6))
    out.append(path("M118,204 L118,150 Q135,132 152,150 L152,204 Z", "#8e6cef", "#4a2e9a", 5))
    for i, c in enumerate(("#ff5a5f", "#3a86ff", "#5bc85b", "#ff9f1c", "#ff7eb6")):
        out.append(circle(82 + i * 26, 120, 7, c, "#ffffff", 2))
    out.append(line(135, 54, 135, 34, "#5a3a22", 4))
    out.append(path("M135,34 L158,40 L135,48 Z", "#3a86ff", "#1e4f9a", 3))
    return "".join(out)


# places whose crop of their room shows no subject of their own get one drawn over it
SUBJECTS = {"game_germs": subject_germs, "game_hammer": subject_hammer,
            "game_basketball": subject_basketball, "attractions": subject_fair}


def place_button(reg, name, bg_fn, cx, cy, size, emo, pressed=False):
    S = 270
    s = Svg(S, S)
    c = RING[name]
    r_out, r_in = 128, 106
    bg = bg_fn()
    # the room's own gradients are copied in: the button's ids start after them, or a ring shade
    # would take a room gradient's place (a grey-black ring)
    s._ids = bg._ids
    k = (2 * r_in) / size
    clip = s.clip('<circle cx="%s" cy="%s" r="%s"/>' % (S / 2, S / 2, r_in))
    s.defs.extend(bg.defs)
    s.add(ellipse(S / 2, S / 2 + 10, r_out, r_out, "#2a1838", extra=' opacity="0.2"'))
    s.add(circle(S / 2, S / 2, r_out, s.shade(c), outline_of(c), 6))
    s.add('<g clip-path="%s"><g transform="translate(%s %s) scale(%s) translate(%s %s)">%s</g></g>' % (
        clip, f(S / 2), f(S / 2), f(k), f(-cx), f(-cy), "".join(bg.body)))
    if name in SUBJECTS:
        s.add('<g clip-path="%s">%s</g>' % (clip, SUBJECTS[name](reg, s)))
    s.add(circle(S / 2, S / 2, r_in, "none", "#ffffff", 8))
    if emo:
        t = reg.emoji_text(emo)
        s.add(circle(S - 62, S - 62, 46, "#ffffff", outline_of(c), 5))
        s.add(embed_emoji(t, S - 96, S - 96, 68, 68, "pb_"))
    s.add(path("M%s,%s A%s,%s 0 0 1 %s,%s" % (S / 2 - 96, S / 2 - 40, 104, 104, S / 2 - 30, S / 2 - 100), "none",
               "#ffffff", 10, extra=' opacity="0.55"'))
    if pressed:
        s.add(circle(S / 2, S / 2, r_out, "#2a1838", extra=' opacity="0.18"'))
    return s


def car(body, facing=1):
    """A chubby car seen from the side, 280 x 160, driving right."""
    s = Svg(280, 160)
    s.add(ellipse(140, 150, 120, 9, "#2a1838", extra=' opacity="0.2"'))
    s.add(shape(s, "path", "M20,110 Q16,70 50,66 L80,64 Q100,20 150,20 L190,20 Q220,22 236,64 L250,66 Q270,70 268,100 "
                           "L268,112 Q268,126 252,126 L34,126 Q20,126 20,110 Z", fill=body, sw=6))
    s.add(path("M96,64 Q110,34 148,34 L150,64 Z", "#bfe9ff", "#ffffff", 4))
    s.add(path("M164,34 L186,34 Q208,36 220,64 L164,64 Z", "#bfe9ff", "#ffffff", 4))
    s.add(rect(246, 78, 20, 14, "#fff3a0", 6, outline_of("#ffd23f"), 3))
    s.add(rect(22, 80, 14, 14, "#ff5a5f", 5, outline_of("#ff5a5f"), 3))
    s.add(line(150, 74, 150, 118, darker(body, 0.2), 4))
    s.add(rect(164, 84, 22, 8, lighter(body, 0.5), 4))
    s.add(path("M44,80 Q120,70 230,78", "none", "#ffffff", 6, extra=' opacity="0.4"'))
    for x in (76, 210):
        s.add(circle(x, 124, 28, "#3b3346", "#241c2c", 5))
        s.add(circle(x, 124, 13, "#c5d3e0", "#8a94a6", 4))
    return s


def bus():
    s = Svg(420, 200)
    c = "#ffd23f"
    s.add(ellipse(210, 190, 190, 9, "#2a1838", extra=' opacity="0.2"'))
    s.add(shape(s, "rect", 14, 20, 392, 140, 30, fill=c, sw=6))
    for x in range(44, 330, 76):
        s.add(rect(x, 42, 60, 50, "#bfe9ff", 10, "#ffffff", 4))
    s.add(rect(340, 42, 50, 90, "#bfe9ff", 10, "#ffffff", 4))
    s.add(rect(14, 106, 392, 14, "#ff5a5f"))
    for x in (90, 330):
        s.add(circle(x, 160, 30, "#3b3346", "#241c2c", 5))
        s.add(circle(x, 160, 14, "#c5d3e0", "#8a94a6", 4))
    return s


def build(reg):
    pts = {}
    for i, (x, y) in enumerate(SPOTS):
        pts["button spot %d" % (i + 1)] = (x, y)
    pts["road 1 centre y"] = ROADS[0]
    pts["road 2 centre y"] = ROADS[1]
    reg.own("bg_town_map", "rooms", town_map(), "town map of the selection screen: two roads across (cars drive "
            "along y %d and y %d); the button spots (6 x 3 grid) suit 210 px place buttons" % ROADS, pts)
    for name, fn, cx, cy, size, emo in PLACES:
        reg.own("place_%s" % name, "ui", place_button(reg, name, fn, cx, cy, size, emo),
                "round place button showing the %s" % name.replace("_", " "))
    for n, c in (("red", "#ff5a5f"), ("blue", "#3a86ff"), ("green", "#5bc85b")):
        reg.own("car_%s" % n, "items", car(c), "%s car, side view driving right (flip x to drive left)" % n)
    reg.own("car_bus", "items", bus(), "yellow town bus, driving right")
