"""Pictures of the arcade games: falling germs, the potty seat of the germs catcher, the bonked and
cross faces of the hammer games, the circling stars, the claw's head and fingers, the prize chute,
the toy picker's lever, the extra-time button and the score plates."""

import math

from registry import embed_emoji
from svglib import (Svg, circle, darker, ellipse, f, group, lighter, line, outline_of, path, polygon, rect,
                    round_star_path, shape, shine_ellipse, shine_rect, text_el)
from ui import round_button, ICON_EDGE

GERM_COLORS = {"green": "#5ed16a", "pink": "#ff7eb6", "purple": "#a77bff", "orange": "#ffa04d"}


def germ(color, seed):
    """A round, friendly germ with soft spikes, 150 x 150."""
    s = Svg(150, 150)
    c = 75
    edge = outline_of(color)
    spikes = []
    for i in range(10):
        a = math.radians(i * 36 + seed * 7)
        x0, y0 = c + math.cos(a) * 48, c + math.sin(a) * 48
        x1, y1 = c + math.cos(a) * 66, c + math.sin(a) * 66
        spikes.append(line(x0, y0, x1, y1, edge, 9))
        spikes.append(circle(x1, y1, 8, lighter(color, 0.1), edge, 4))
    s.add(*spikes)
    wob = "M%s Q%s %s %s" % ("%s,%s" % (f(c - 52), f(c)), "", "", "")
    s.add(shape(s, "ellipse", c, c, 52, 50, fill=color, sw=6))
    s.add(circle(c - 22, c - 26, 7, lighter(color, 0.45), extra=' opacity="0.8"'))
    s.add(circle(c + 28, c + 20, 9, darker(color, 0.12), extra=' opacity="0.6"'))
    for dx in (-16, 16):
        s.add(ellipse(c + dx, c - 6, 11, 13, "#ffffff", ICON_EDGE, 3))
        s.add(circle(c + dx + 2, c - 4, 6, ICON_EDGE))
        s.add(circle(c + dx + 4, c - 7, 2, "#ffffff"))
    s.add(path("M%s,%s Q%s,%s %s,%s" % (f(c - 14), f(c + 16), f(c), f(c + 30), f(c + 14), f(c + 16)),
               "none", ICON_EDGE, 5))
    s.add(shine_ellipse(c - 26, c - 30, 14, 7, 0.45))
    del wob
    return s


def potty():
    """A child's potty seen from the front, 300 x 200: the seat the germs catcher's character rides."""
    s = Svg(300, 200)
    body = "#4fc3f7"
    s.add(ellipse(150, 188, 120, 10, "#2a1838", extra=' opacity="0.2"'))
    s.add(shape(s, "path", "M40,70 Q40,180 150,182 Q260,180 260,70 Z", fill=body, sw=7))
    s.add(shape(s, "rect", 22, 50, 256, 36, 18, fill="#ffffff", sw=6, stroke="#7fb3d9"))
    s.add(shape(s, "path", "M258,76 Q300,80 290,120 Q282,140 254,128", fill=body, sw=6))
    s.add(shine_rect(70, 96, 50, 14, 7, 0.4))
    s.add(circle(150, 134, 14, "#ffd23f", outline_of("#ffd23f"), 4))
    return s


def stars_ring():
    """Five little stars on a circle, 240 x 240, to turn round a bonked head."""
    s = Svg(240, 240)
    for i in range(5):
        a = math.radians(i * 72 - 90)
        x, y = 120 + math.cos(a) * 92, 120 + math.sin(a) * 40
        col = ("#ffd23f", "#ff7eb6", "#8fd3ff", "#ffd23f", "#9be15d")[i]
        s.add(path(round_star_path(x, y, 22, 10), col, outline_of(col), 4))
    return s


def _dizzy_over(s, cx, cy, w):
    for i in range(3):
        a = math.radians(200 + i * 70)
        x, y = cx + math.cos(a) * w * 0.42, cy + math.sin(a) * w * 0.16
        s.add(path(round_star_path(x, y, w * 0.09, w * 0.04), "#ffd23f", outline_of("#ffd23f"), 3))


def bonked(reg, emoji_name, size=220):
    """The emoji squashed down by a bonk, with a bump and stars: the hit picture."""
    text = reg.emoji_text(emoji_name)
    s = Svg(size, size)
    s.add(embed_emoji(text, size * 0.06, size * 0.32, size * 0.88, size * 0.66, "e_"))
    # a bump on top and two shut eyes drawn as arcs would hide the face; a bump and stars say it
    s.add(ellipse(size * 0.5, size * 0.33, size * 0.11, size * 0.08, "#ff9aa2", "#c2185b", 4))
    _dizzy_over(s, size * 0.5, size * 0.2, size)
    return s


POPPER_COLORS = {"frog": "#6fcf5a", "chick": "#ffd23f", "bear": "#a8704a"}


def popper(reg, animal, emoji_name, hit=False, w=220, h=330):
    """An animal of the hammer game, 220 x 330: its face (the emoji; squashed with a bump and stars
    when bonked) on a round body with a light belly and two paws, so that popping up it rises out
    of its hole with its body still in it. The face's bottom is at y 210."""
    col = POPPER_COLORS[animal]
    s = Svg(w, h)
    s.add(shape(s, "path", "M30,%s Q30,120 110,120 Q190,120 190,%s L190,%s L30,%s Z" % (h, h, h, h), fill=col, sw=6))
    s.add(ellipse(110, 262, 52, 60, lighter(col, 0.45), extra=' opacity="0.9"'))
    for x in (62, 158):
        s.add(shape(s, "ellipse", x, 236, 24, 19, fill=lighter(col, 0.15), sw=5))
        for dx in (-9, 0, 9):
            s.add(line(x + dx, 226, x + dx, 236, outline_of(col), 3))
    if emoji_name is None:
        _chick_face(s, 110, 150 if hit else 118, 92, 0.72 if hit else 1.0, col)
        if hit:
            s.add(ellipse(110, 82, 24, 17, "#ff9aa2", "#c2185b", 4))
            _dizzy_over(s, 110, 52, w)
    elif hit:
        s.add(embed_emoji(reg.emoji_text(emoji_name), 14, 80, 192, 136, "e_"))
        s.add(ellipse(110, 82, 24, 17, "#ff9aa2", "#c2185b", 4))
        _dizzy_over(s, 110, 52, w)
    else:
        s.add(embed_emoji(reg.emoji_text(emoji_name), 14, 18, 192, 192, "e_"))
    return s


def _chick_face(s, cx, cy, r, squash, col):
    """A round chick's head: a tuft, two shiny eyes, rosy cheeks and an open beak."""
    ry = r * squash
    for dx, a in ((-14, -20), (0, 0), (14, 20)):
        s.add(shape(s, "ellipse", cx + dx, cy - ry - 8, 9, 22, fill=col, sw=4,
                    extra=' transform="rotate(%d %s %s)"' % (a, f(cx + dx), f(cy - ry + 6))))
    s.add(shape(s, "ellipse", cx, cy, r, ry, fill=col, sw=6))
    s.add(shine_ellipse(cx - r * 0.4, cy - ry * 0.5, r * 0.28, ry * 0.16, 0.5))
    for dx in (-32, 32):
        s.add(ellipse(cx + dx, cy - ry * 0.1, 11, 15 * squash, ICON_EDGE))
        s.add(circle(cx + dx + 4, cy - ry * 0.1 - 5 * squash, 4, "#ffffff"))
        s.add(ellipse(cx + dx * 1.7, cy + ry * 0.3, 14, 9, "#ff7eb6", extra=' opacity="0.55"'))
    s.add(shape(s, "path", "M%s,%s L%s,%s L%s,%s Z" % (f(cx - 20), f(cy + ry * 0.18), f(cx + 20), f(cy + ry * 0.18),
                                                        f(cx), f(cy + ry * 0.18 + 16)), fill="#ff9f1c", sw=4))
    s.add(shape(s, "path", "M%s,%s L%s,%s L%s,%s Z" % (f(cx - 18), f(cy + ry * 0.18 + 4), f(cx + 18), f(cy + ry * 0.18 + 4),
                                                        f(cx), f(cy + ry * 0.18 + 26)), fill="#ff7a3a", sw=4))


def bath_mirror():
    """A round bathroom mirror on the wall, 200 x 250: a frame, the glass with two shines, and a
    little hook with a flannel under it."""
    s = Svg(200, 250)
    frame = "#ffb3d1"
    s.add(shape(s, "ellipse", 100, 100, 92, 92, fill=frame, sw=6))
    s.add(ellipse(100, 100, 74, 74, s.vgrad("#e9fbff", "#a9dcf5"), "#7fb3d9", 4))
    s.add(path("M56,96 Q60,62 92,50", "none", "#ffffff", 10, extra=' opacity="0.8"'))
    s.add(path("M130,150 L146,134", "none", "#ffffff", 8, extra=' opacity="0.6"'))
    s.add(circle(100, 200, 8, "#c9d6e3", "#7f8fa3", 3))
    s.add(shape(s, "path", "M72,204 L128,204 L122,246 L78,246 Z", fill="#8fd3ff", sw=5))
    for x in (86, 100, 114):
        s.add(line(x, 212, x, 238, "#ffffff", 3, extra=' opacity="0.7"'))
    return s


def mouse_log():
    """A hollow log lying on the grass, 360 x 170: the mouse peeks up from behind it."""
    s = Svg(360, 170)
    wood, bark = "#c98a4b", "#8a5a34"
    s.add(ellipse(180, 158, 170, 12, "#2a1838", extra=' opacity="0.18"'))
    s.add(shape(s, "rect", 40, 40, 290, 116, 50, fill=bark, sw=6))
    for y in (70, 100, 128):
        s.add(path("M70,%d Q180,%d 300,%d" % (y, y - 8, y), "none", darker(bark, 0.2), 4))
    s.add(shape(s, "ellipse", 58, 98, 44, 58, fill=wood, sw=6, stroke=darker(bark, 0.3)))
    s.add(ellipse(58, 98, 28, 38, "none", darker(wood, 0.2), 4))
    s.add(ellipse(58, 98, 12, 17, "none", darker(wood, 0.2), 4))
    # a leaf and a little mushroom at the log's end
    s.add(shape(s, "path", "M250,44 Q270,10 300,22 Q286,50 250,44 Z", fill="#5bc85b", sw=4))
    s.add(shape(s, "rect", 312, 120, 14, 30, 5, fill="#fff3dd", sw=4))
    s.add(shape(s, "path", "M296,124 Q319,92 342,124 Z", fill="#ff5a5f", sw=4))
    s.add(circle(312, 112, 4, "#ffffff"))
    s.add(circle(326, 116, 3, "#ffffff"))
    return s


def stump():
    """A tree stump, 240 x 170, the toy hammer's place: its top seen a little from above."""
    s = Svg(240, 170)
    wood, bark = "#e0b07a", "#8a5a34"
    s.add(ellipse(120, 160, 112, 12, "#2a1838", extra=' opacity="0.18"'))
    s.add(shape(s, "path", "M30,52 L30,140 Q30,158 60,158 L180,158 Q210,158 210,140 L210,52 Z", fill=bark, sw=6))
    for x in (60, 100, 140, 180):
        s.add(line(x, 80, x + 4, 150, darker(bark, 0.2), 4))
    s.add(shape(s, "path", "M30,140 Q10,158 0,162 L50,158 Z", fill=bark, sw=4))
    s.add(shape(s, "path", "M210,140 Q230,158 240,162 L190,158 Z", fill=bark, sw=4))
    s.add(shape(s, "ellipse", 120, 52, 90, 34, fill=wood, sw=6, stroke=darker(bark, 0.2)))
    for rx, ry in ((62, 23), (36, 13), (12, 5)):
        s.add(ellipse(120, 52, rx, ry, "none", darker(wood, 0.2), 3))
    return s


def cross_mouse(reg, size=220):
    """The mouse looking cross: red cheeks, frowning brows and a puff of steam."""
    text = reg.emoji_text("mouse")
    s = Svg(size, size)
    s.add(embed_emoji(text, size * 0.06, size * 0.14, size * 0.86, size * 0.86, "e_"))
    s.add(group([ellipse(size * 0.3, size * 0.52, size * 0.07, size * 0.045, "#ff4d4d", extra=' opacity="0.55"')]))
    s.add(line(size * 0.2, size * 0.34, size * 0.34, size * 0.4, ICON_EDGE, 7))
    s.add(line(size * 0.44, size * 0.4, size * 0.56, size * 0.33, ICON_EDGE, 7))
    for i, (x, y, r) in enumerate(((0.78, 0.16, 0.05), (0.86, 0.08, 0.035), (0.7, 0.08, 0.03))):
        s.add(circle(size * x, size * y, size * r, "#ffffff", "#b0bec5", 3))
    return s


def claw_head():
    """The claw's carriage: a rope from the top rail down to the motor box, 120 x 260."""
    s = Svg(120, 260)
    s.add(rect(54, 0, 12, 190, "#78909c", 6, "#455a64", 3))
    s.add(shape(s, "rect", 20, 180, 80, 60, 18, fill="#ffd23f", sw=6))
    s.add(circle(60, 210, 12, "#ff5a5f", outline_of("#ff5a5f"), 4))
    s.add(shine_rect(30, 188, 40, 10, 5, 0.5))
    return s


def claw_finger():
    """One finger of the claw, 70 x 150, hinged at the top; the other finger is this one mirrored."""
    s = Svg(70, 150)
    s.add(shape(s, "path", "M40,8 Q14,40 12,84 Q10,122 44,144 Q30,112 34,84 Q38,48 58,22 Z", fill="#b0bec5", sw=6))
    s.add(circle(44, 14, 10, "#78909c", "#455a64", 4))
    return s


def chute():
    """The prize chute at the machine's foot: a dark opening with a swinging flap, 240 x 200."""
    s = Svg(240, 200)
    s.add(shape(s, "rect", 8, 8, 224, 184, 26, fill="#ff7eb6", sw=7))
    s.add(rect(34, 40, 172, 120, "#3b2448", 20))
    s.add(rect(34, 40, 172, 36, "#ffffff", 14, extra=' opacity="0.18"'))
    s.add(path(round_star_path(120, 176, 12, 5), "#ffd23f", outline_of("#ffd23f"), 3))
    return s


def lever():
    """The toy picker's down lever: a stick with a red knob in a base, 140 x 240."""
    s = Svg(140, 240)
    s.add(shape(s, "ellipse", 70, 214, 60, 20, fill="#5c6bc0", sw=6))
    s.add(rect(62, 60, 16, 150, "#b0bec5", 8, "#455a64", 4))
    s.add(shape(s, "circle", 70, 52, 40, fill="#ff5a5f", sw=6))
    s.add(shine_ellipse(58, 38, 14, 8, 0.55))
    return s


def ic_video(s, cx, cy, r):
    s.add(rect(cx - r * 0.95, cy - r * 0.62, r * 1.35, r * 1.24, "#ffffff", r * 0.22, ICON_EDGE, 5))
    s.add(polygon([(cx + r * 0.4, cy - r * 0.3), (cx + r, cy - r * 0.62), (cx + r, cy + r * 0.62),
                   (cx + r * 0.4, cy + r * 0.3)], "#ffffff", ICON_EDGE, 5))
    s.add(polygon([(cx - r * 0.5, cy - r * 0.32), (cx + r * 0.05, cy), (cx - r * 0.5, cy + r * 0.32)], "#ff5a5f"))


def video_button():
    """More time for a video: a round button with a film camera and a little clock badge, 200 x 200."""
    s = Svg(200, 200)
    inner = round_button("#9be15d", ic_video, 180)
    m = inner.text()
    body = m[m.index("</defs>") + 7:m.rindex("</svg>")]
    defs = m[m.index("<defs>") + 6:m.index("</defs>")]
    s.defs.append(defs)
    s.add('<g transform="translate(0 10)">%s</g>' % body)
    s.add(circle(160, 40, 36, "#ffd23f", outline_of("#ffd23f"), 5))
    s.add(text_el(160, 54, "+15", 36, "#ffffff", ICON_EDGE, 6))
    return s


def score_plate(color):
    """A plate behind a row of score digits, with a round space for its icon on the left, 380 x 140."""
    s = Svg(380, 140)
    s.add(shape(s, "rect", 6, 6, 368, 128, 40, fill=color, sw=6))
    s.add(rect(20, 18, 100, 100, "#ffffff", 50, extra=' opacity="0.55"'))
    s.add(rect(134, 22, 226, 96, darker(color, 0.25), 30, extra=' opacity="0.35"'))
    s.add(shine_rect(30, 14, 300, 18, 9, 0.3))
    return s


def build(reg):
    for i, (name, col) in enumerate(GERM_COLORS.items()):
        reg.own("arcade_germ_" + name, "items", germ(col, i), "a friendly %s germ with soft spikes" % name)
    reg.own("arcade_potty", "furniture", potty(), "a child's blue potty, the seat of the germs catcher")
    reg.own("arcade_stars_ring", "ui", stars_ring(), "five little stars on a ring, to turn round a bonked head")
    reg.own("arcade_bonked_mouse", "items", bonked(reg, "mouse"), "the mouse squashed by a bonk, with a bump "
            "and stars (its hit picture in the hammer game)")
    for animal, emo in (("frog", "frog"), ("chick", None), ("bear", "bear")):
        reg.own("arcade_popper_" + animal, "items", popper(reg, animal, emo), "the %s of the hammer game: face on a "
                "round body with paws, to rise out of its hole" % animal, {"face bottom": (110, 210)})
        reg.own("arcade_popper_bonked_" + animal, "items", popper(reg, animal, emo, hit=True), "the hammer game's %s "
                "bonked: squashed face with a bump and stars on its body" % animal)
    reg.own("arcade_bath_mirror", "furniture", bath_mirror(), "a round bathroom mirror on the wall with a flannel on a hook")
    reg.own("arcade_mouse_log", "furniture", mouse_log(), "a hollow log lying on the grass, the mouse peeks from behind it")
    reg.own("arcade_stump", "furniture", stump(), "a tree stump, the toy hammer's place")
    reg.own("arcade_cross_mouse", "items", cross_mouse(reg), "the mouse looking cross, poked by a finger")
    reg.own("arcade_claw_head", "furniture", claw_head(), "the claw's carriage: rope and motor box")
    reg.own("arcade_claw_finger", "furniture", claw_finger(), "one claw finger, hinged at the top (mirror for the other)")
    reg.own("arcade_chute", "furniture", chute(), "the claw machine's prize chute")
    reg.own("arcade_lever", "furniture", lever(), "the toy picker's down lever")
    reg.own("arcade_btn_video", "ui", video_button(), "round button: more time (+15) for a video")
    for name, col in (("score", "#ff9f1c"), ("best", "#8e6cef"), ("time", "#2ec4b6")):
        reg.own("arcade_plate_" + name, "ui", score_plate(col), "plate behind the %s digits" % name)
