"""Interface pictures: round buttons, tabs, panels, bars, banners, score digits, the star bar,
menu glow and mouths, particles, loading art and the placeholder adverts."""

import math
import random

from registry import embed_emoji
from svglib import (Svg, circle, darker, ellipse, f, group, heart_path, lighter, line, outline_of, path, polygon,
                    rect, round_star_path, shape, shine_ellipse, shine_rect, star_points, text_el)

ICON_EDGE = "#3b2448"


def round_button(color, icon_fn, size=160):
    """A candy-like round button: coloured disc, white rim, shine on top, white icon."""
    s = Svg(size, size)
    c = size / 2
    r = size / 2 - 8
    s.add(ellipse(c, c + 6, r, r, "#2a1838", extra=' opacity="0.22"'))
    s.add(circle(c, c, r, s.vgrad(lighter(color, 0.25), darker(color, 0.15)), outline_of(color), 6))
    s.add(circle(c, c, r - 12, "none", "#ffffff", 5, extra=' opacity="0.9"'))
    s.add(path("M%s,%s A%s,%s 0 0 1 %s,%s" % (f(c - r * 0.62), f(c - r * 0.32), f(r * 0.7), f(r * 0.7), f(c + r * 0.1),
                                              f(c - r * 0.72)), "none", "#ffffff", 9, extra=' opacity="0.5"'))
    icon_fn(s, c, c, r * 0.55)
    return s


def _icon(s, d, sw=5):
    """A white icon with a soft dark outline (drawn twice: outline, then fill)."""
    s.add(path(d, "#ffffff", ICON_EDGE, sw, extra=' opacity="0.98"'))


def ic_play(s, cx, cy, r):
    _icon(s, "M%s,%s L%s,%s L%s,%s Z" % (f(cx - r * 0.55), f(cy - r * 0.85), f(cx + r * 0.95), f(cy), f(cx - r * 0.55),
                                         f(cy + r * 0.85)), 7)


def ic_home(s, cx, cy, r):
    _icon(s, "M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z" % (
        f(cx - r), f(cy - r * 0.05), f(cx), f(cy - r * 0.95), f(cx + r), f(cy - r * 0.05), f(cx + r * 0.72),
        f(cy - r * 0.05), f(cx + r * 0.72), f(cy + r * 0.85), f(cx - r * 0.72), f(cy + r * 0.85), f(cx - r * 0.72),
        f(cy - r * 0.05), f(cx - r), f(cy - r * 0.05), f(cx - r), f(cy - r * 0.05)), 6)
    s.add(rect(cx - r * 0.22, cy + r * 0.25, r * 0.44, r * 0.6, "#ff9f1c", r * 0.12, ICON_EDGE, 3))


def ic_back(s, cx, cy, r):
    _icon(s, "M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z" % (
        f(cx - r), f(cy), f(cx - r * 0.05), f(cy - r * 0.85), f(cx - r * 0.05), f(cy - r * 0.35), f(cx + r * 0.9),
        f(cy - r * 0.35), f(cx + r * 0.9), f(cy + r * 0.35), f(cx - r * 0.05), f(cy + r * 0.35), f(cx - r * 0.05),
        f(cy + r * 0.85)), 6)


def ic_next(s, cx, cy, r):
    _icon(s, "M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z" % (
        f(cx + r), f(cy), f(cx + r * 0.05), f(cy - r * 0.85), f(cx + r * 0.05), f(cy - r * 0.35), f(cx - r * 0.9),
        f(cy - r * 0.35), f(cx - r * 0.9), f(cy + r * 0.35), f(cx + r * 0.05), f(cy + r * 0.35), f(cx + r * 0.05),
        f(cy + r * 0.85)), 6)


def ic_bite(s, cx, cy, r):
    """A plate with a doughnut on it, a fork on its left and a knife on its right: the bite table."""
    pr = r * 0.74
    s.add(circle(cx, cy, pr, "#ffffff", ICON_EDGE, 5))
    s.add(circle(cx, cy, pr * 0.8, "none", "#d9dfe8", 3))
    dr = pr * 0.62
    s.add(circle(cx, cy, dr, "#e0a15a", "#8a5a2b", 3))
    s.add(circle(cx, cy - dr * 0.06, dr * 0.86, "#ff7eb6", "#c2477f", 3))
    s.add(circle(cx, cy, dr * 0.32, "#ffffff", "#8a5a2b", 3))
    for dx, dy, col, rot in ((-0.5, -0.45, "#3a86ff", 30), (0.15, -0.62, "#ffd23f", -20), (0.55, -0.2, "#5bc85b", 60),
                             (-0.6, 0.2, "#ffd23f", -50), (0.35, 0.5, "#3a86ff", 10), (-0.15, 0.6, "#5bc85b", 70)):
        x, y = cx + dx * dr, cy + dy * dr
        s.add(rect(x - 2, y - 5, 4, 10, col, 2, extra=' transform="rotate(%s %s %s)"' % (rot, f(x), f(y))))
    # the fork and the knife, white with the icons' dark edge
    fx, kx = cx - pr - r * 0.24, cx + pr + r * 0.24
    top, bottom = cy - r * 0.8, cy + r * 0.85
    neck = cy - r * 0.25
    fork = [(fx - 11, top), (fx - 6, top), (fx - 6, neck), (fx - 2, neck), (fx - 2, top), (fx + 2, top), (fx + 2, neck),
            (fx + 6, neck), (fx + 6, top), (fx + 11, top), (fx + 11, cy), (fx + 4, cy + r * 0.1), (fx + 4, bottom),
            (fx - 4, bottom), (fx - 4, cy + r * 0.1), (fx - 11, cy)]
    _icon(s, "M" + " L".join("%s,%s" % (f(x), f(y)) for x, y in fork) + " Z", 4)
    _icon(s, "M%s,%s Q%s,%s %s,%s L%s,%s L%s,%s L%s,%s Z" % (
        f(kx - 5), f(top), f(kx + 13), f(cy - r * 0.45), f(kx + 6), f(cy + r * 0.05), f(kx + 5), f(bottom), f(kx - 5), f(bottom),
        f(kx - 6), f(top)), 4)


def _speaker(s, cx, cy, r):
    _icon(s, "M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z" % (
        f(cx - r * 0.95), f(cy - r * 0.35), f(cx - r * 0.45), f(cy - r * 0.35), f(cx + r * 0.1), f(cy - r * 0.9),
        f(cx + r * 0.1), f(cy + r * 0.9), f(cx - r * 0.45), f(cy + r * 0.35), f(cx - r * 0.95), f(cy + r * 0.35)), 6)


def ic_sound_on(s, cx, cy, r):
    _speaker(s, cx - r * 0.15, cy, r)
    for k in (0.55, 0.95):
        d = "M%s,%s A%s,%s 0 0 1 %s,%s" % (f(cx + r * 0.2 + r * k * 0.3), f(cy - r * k * 0.7), f(r * k), f(r * k),
                                           f(cx + r * 0.2 + r * k * 0.3), f(cy + r * k * 0.7))
        s.add(path(d, "none", ICON_EDGE, 13))
        s.add(path(d, "none", "#ffffff", 7))


def ic_sound_off(s, cx, cy, r):
    _speaker(s, cx - r * 0.25, cy, r)
    for a, b in (((0.35, -0.4), (0.95, 0.4)), ((0.35, 0.4), (0.95, -0.4))):
        s.add(line(cx + r * a[0], cy + r * a[1], cx + r * b[0], cy + r * b[1], ICON_EDGE, 15))
        s.add(line(cx + r * a[0], cy + r * a[1], cx + r * b[0], cy + r * b[1], "#ff5a5f", 8))


def ic_close(s, cx, cy, r):
    for a, b in (((-0.7, -0.7), (0.7, 0.7)), ((-0.7, 0.7), (0.7, -0.7))):
        s.add(line(cx + r * a[0], cy + r * a[1], cx + r * b[0], cy + r * b[1], ICON_EDGE, 30))
    for a, b in (((-0.7, -0.7), (0.7, 0.7)), ((-0.7, 0.7), (0.7, -0.7))):
        s.add(line(cx + r * a[0], cy + r * a[1], cx + r * b[0], cy + r * b[1], "#ffffff", 20))


def ic_trophy(s, cx, cy, r):
    g = "#ffd23f"
    for sx in (-1, 1):
        d = "M%s,%s Q%s,%s %s,%s" % (f(cx + sx * r * 0.55), f(cy - r * 0.6), f(cx + sx * r * 1.15), f(cy - r * 0.55),
                                     f(cx + sx * r * 0.45), f(cy + r * 0.05))
        s.add(path(d, "none", ICON_EDGE, 13))
        s.add(path(d, "none", g, 7))
    s.add(path("M%s,%s L%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(cx - r * 0.62), f(cy - r * 0.8), f(cx + r * 0.62), f(cy - r * 0.8), f(cx + r * 0.6), f(cy + r * 0.15), f(cx),
        f(cy + r * 0.2), f(cx - r * 0.6), f(cy + r * 0.15), f(cx - r * 0.62), f(cy - r * 0.8)), s.shade(g), ICON_EDGE, 5))
    s.add(rect(cx - r * 0.14, cy + r * 0.15, r * 0.28, r * 0.4, g, 0, ICON_EDGE, 4))
    s.add(rect(cx - r * 0.5, cy + r * 0.52, r, r * 0.3, s.shade(g), r * 0.1, ICON_EDGE, 5))
    s.add(polygon(star_points(cx, cy - r * 0.35, r * 0.26, r * 0.11), "#ffffff"))


def ic_gift(s, cx, cy, r):
    c, rb = "#ff5a8a", "#ffd23f"
    s.add(rect(cx - r * 0.8, cy - r * 0.2, r * 1.6, r * 1.0, s.shade(c), r * 0.12, ICON_EDGE, 5))
    s.add(rect(cx - r * 0.9, cy - r * 0.5, r * 1.8, r * 0.35, s.shade(c), r * 0.1, ICON_EDGE, 5))
    s.add(rect(cx - r * 0.14, cy - r * 0.5, r * 0.28, r * 1.3, rb, 0, ICON_EDGE, 3))
    for sx in (-1, 1):
        s.add(path("M%s,%s C%s,%s %s,%s %s,%s Z" % (f(cx), f(cy - r * 0.5), f(cx + sx * r * 0.2), f(cy - r * 1.1),
                                                    f(cx + sx * r * 0.8), f(cy - r * 1.0), f(cx + sx * r * 0.3), f(cy - r * 0.5)),
                   rb, ICON_EDGE, 4))


def ic_check(s, cx, cy, r):
    d = "M%s,%s L%s,%s L%s,%s" % (f(cx - r * 0.75), f(cy), f(cx - r * 0.2), f(cy + r * 0.55), f(cx + r * 0.8), f(cy - r * 0.6))
    s.add(path(d, "none", ICON_EDGE, 30))
    s.add(path(d, "none", "#ffffff", 18))


def ic_faces(s, cx, cy, r):
    """The character panel icon: two smiling faces."""
    for dx, dy, rr, c in ((-0.4, 0.1, 0.55, "#ffd2a6"), (0.42, -0.15, 0.6, "#f2b98a")):
        x, y = cx + r * dx, cy + r * dy
        s.add(circle(x, y, r * rr, "#ffffff", ICON_EDGE, 5))
        s.add(circle(x, y, r * rr - 6, c))
        s.add(circle(x - r * rr * 0.35, y - r * rr * 0.1, 4, ICON_EDGE))
        s.add(circle(x + r * rr * 0.35, y - r * rr * 0.1, 4, ICON_EDGE))
        s.add(path("M%s,%s Q%s,%s %s,%s" % (f(x - r * rr * 0.4), f(y + r * rr * 0.25), f(x), f(y + r * rr * 0.65),
                                             f(x + r * rr * 0.4), f(y + r * rr * 0.25)), "none", ICON_EDGE, 4))


def ic_camera(s, cx, cy, r):
    s.add(rect(cx - r, cy - r * 0.55, r * 2, r * 1.4, "#ffffff", r * 0.25, ICON_EDGE, 5))
    s.add(rect(cx - r * 0.4, cy - r * 0.85, r * 0.8, r * 0.4, "#ffffff", r * 0.1, ICON_EDGE, 5))
    s.add(circle(cx, cy + r * 0.15, r * 0.45, "#8fd3ff", ICON_EDGE, 5))


def ic_share(s, cx, cy, r):
    pts = [(cx + r * 0.6, cy - r * 0.6), (cx - r * 0.6, cy), (cx + r * 0.6, cy + r * 0.6)]
    s.add(line(*pts[0], *pts[1], ICON_EDGE, 14))
    s.add(line(*pts[1], *pts[2], ICON_EDGE, 14))
    s.add(line(*pts[0], *pts[1], "#ffffff", 7))
    s.add(line(*pts[1], *pts[2], "#ffffff", 7))
    for x, y in pts:
        s.add(circle(x, y, r * 0.3, "#ffffff", ICON_EDGE, 5))


def ic_pause(s, cx, cy, r):
    for dx in (-0.35, 0.35):
        s.add(rect(cx + r * dx - r * 0.18, cy - r * 0.75, r * 0.36, r * 1.5, "#ffffff", r * 0.12, ICON_EDGE, 5))


def ic_replay(s, cx, cy, r):
    d = "M%s,%s A%s,%s 0 1 1 %s,%s" % (f(cx + r * 0.75), f(cy + r * 0.25), f(r * 0.78), f(r * 0.78), f(cx + r * 0.45),
                                       f(cy - r * 0.6))
    s.add(path(d, "none", ICON_EDGE, 20))
    s.add(path(d, "none", "#ffffff", 11))
    _icon(s, "M%s,%s L%s,%s L%s,%s Z" % (f(cx + r * 0.15), f(cy - r * 0.95), f(cx + r * 0.95), f(cy - r * 0.85),
                                         f(cx + r * 0.6), f(cy - r * 0.2)), 4)


def ic_emoji(name, reg, k=1.3):
    def draw(s, cx, cy, r):
        t = reg.emoji_text(name)
        s.add(embed_emoji(t, cx - r * k, cy - r * k, 2 * r * k, 2 * r * k, "ic_"))
    return draw


def ic_two_emoji(a, b, reg):
    def draw(s, cx, cy, r):
        ta, tb = reg.emoji_text(a), reg.emoji_text(b)
        s.add(embed_emoji(ta, cx - r * 1.35, cy - r * 0.9, r * 1.6, r * 1.6, "ia_"))
        s.add(embed_emoji(tb, cx - r * 0.25, cy - r * 0.9, r * 1.6, r * 1.6, "ib_"))
    return draw


def pill_button(color, icon_fn, w=260, h=120):
    s = Svg(w, h)
    s.add(rect(8, 14, w - 16, h - 16, "#2a1838", (h - 16) / 2, extra=' opacity="0.22"'))
    s.add(rect(8, 6, w - 16, h - 18, s.vgrad(lighter(color, 0.25), darker(color, 0.15)), (h - 18) / 2, outline_of(color), 6))
    s.add(rect(20, 16, w - 40, h - 38, "none", (h - 38) / 2, "#ffffff", 4, extra=' opacity="0.9"'))
    s.add(rect(40, 20, w * 0.45, 12, "#ffffff", 6, extra=' opacity="0.45"'))
    icon_fn(s, w / 2, h / 2 - 4, (h - 18) * 0.33)
    return s


def badge():
    s = Svg(64, 64)
    s.add(circle(32, 32, 28, s.vgrad("#ff7a7e", "#e8383e"), "#ffffff", 5))
    s.add(circle(24, 22, 6, "#ffffff", extra=' opacity="0.5"'))
    return s


def tab(color, icon_fn, selected):
    """A category tab of the character panel, 170 x 150 (rounded top)."""
    s = Svg(170, 150)
    c = color if selected else lighter(color, 0.45)
    s.add(path("M8,146 L8,40 Q8,8 40,8 L130,8 Q162,8 162,40 L162,146 Z", s.shade(c), outline_of(color), 6))
    s.add(path("M22,132 L22,44 Q22,22 44,22 L126,22 Q148,22 148,44 L148,132", "none", "#ffffff", 4,
               extra=' opacity="0.8"'))
    icon_fn(s, 85, 82, 44)
    return s


# ---- panels and bars -------------------------------------------------------------------------------------

def panel(w, h, color="#8e6cef", inner="#fff8ec", header=None):
    s = Svg(w, h)
    s.add(rect(10, 18, w - 20, h - 22, "#2a1838", 46, extra=' opacity="0.2"'))
    s.add(rect(10, 10, w - 20, h - 22, s.vgrad(lighter(color, 0.2), darker(color, 0.1)), 46, outline_of(color), 8))
    s.add(rect(34, 34 + (header or 0), w - 68, h - 70 - (header or 0), s.vgrad(inner, darker(inner, 0.04)), 30,
               outline_of(color), 5))
    s.add(rect(40, 20, w * 0.35, 14, "#ffffff", 7, extra=' opacity="0.4"'))
    for x, y in ((34, 22), (w - 34, 22)):
        s.add(circle(x, y, 10, "#ffd23f", outline_of("#ffd23f"), 3))
    return s


def character_panel():
    """The strip the characters are dragged out of, 1800 x 250."""
    s = Svg(1800, 250)
    c = "#2ec4b6"
    s.add(rect(10, 20, 1780, 224, "#2a1838", 60, extra=' opacity="0.2"'))
    s.add(rect(10, 10, 1780, 224, s.vgrad(lighter(c, 0.25), darker(c, 0.1)), 60, outline_of(c), 8))
    s.add(rect(34, 32, 1732, 180, s.vgrad("#ffffff", "#e6fbf8"), 44, outline_of(c), 4, extra=' opacity="0.92"'))
    for x in range(120, 1700, 220):
        s.add(path(heart_path(x, 44, 8), lighter(c, 0.4)))
    return s


def row_frame():
    s = Svg(1100, 160)
    c = "#ffb347"
    s.add(rect(6, 12, 1088, 142, "#2a1838", 36, extra=' opacity="0.15"'))
    s.add(rect(6, 6, 1088, 142, s.vgrad("#fffaf0", "#fff0d6"), 36, outline_of(c), 6))
    s.add(circle(84, 77, 56, s.vgrad("#ffffff", "#ffe9b8"), outline_of(c), 5))
    return s


def bar_frame(w, h, color):
    s = Svg(w, h)
    s.add(rect(4, 6, w - 8, h - 8, "#2a1838", (h - 8) / 2, extra=' opacity="0.18"'))
    s.add(rect(4, 4, w - 8, h - 10, s.vgrad("#fff8ec", "#f0e2cc"), (h - 10) / 2, outline_of(color), 6))
    return s


def bar_fill(w, h, color):
    s = Svg(w, h)
    s.add(rect(0, 0, w, h, s.vgrad(lighter(color, 0.25), darker(color, 0.1)), h / 2))
    s.add(rect(h * 0.4, h * 0.15, w - h * 0.8, h * 0.25, "#ffffff", h * 0.12, extra=' opacity="0.5"'))
    for x in range(int(h * 0.6), int(w - h * 0.6), int(h * 1.4)):
        s.add(path("M%s,%s l%s,0 l%s,%s l%s,0 Z" % (x, h, h * 0.5, h * 0.6, -h, -h * 0.5), "#ffffff",
                   extra=' opacity="0.15"'))
    return s


def banner(w=780, h=190, color="#ff9f1c"):
    """The unlock notice: a ribbon banner with a star medal on the left."""
    s = Svg(w, h)
    for sx in (0, 1):
        x = 10 if sx == 0 else w - 90
        pts = [(x, 70), (x + 80, 70), (x + 80, 170), (x, 170), (x + 28, 120)] if sx == 0 else \
              [(x, 70), (x + 80, 70), (x + 52, 120), (x + 80, 170), (x, 170)]
        s.add(polygon(pts, darker(color, 0.15), outline_of(color), 6))
    s.add(rect(50, 40, w - 100, 120, s.vgrad(lighter(color, 0.25), darker(color, 0.08)), 30, outline_of(color), 7))
    s.add(rect(70, 56, w - 140, 88, "#fff8ec", 22, outline_of(color), 4))
    s.add(circle(130, 100, 70, s.vgrad("#ffe27a", "#ffb800"), outline_of("#ffd23f"), 7))
    s.add(path(round_star_path(130, 104, 44, 20), "#ffffff", outline_of("#ffd23f"), 4))
    return s


def star_bar():
    """The star bar with six slots, 640 x 130; slot centres listed."""
    s = Svg(640, 130)
    c = "#8e6cef"
    s.add(rect(6, 14, 628, 110, "#2a1838", 55, extra=' opacity="0.2"'))
    s.add(rect(6, 6, 628, 110, s.vgrad(lighter(c, 0.2), darker(c, 0.1)), 55, outline_of(c), 7))
    slots = []
    for i in range(6):
        x = 80 + i * 96
        s.add(circle(x, 61, 38, darker(c, 0.25), extra=' opacity="0.6"'))
        slots.append((x, 61))
    return s, slots


def star_slot(full):
    s = Svg(90, 90)
    if full:
        s.add(path(round_star_path(45, 48, 42, 19), s.vgrad("#ffe66b", "#ffb300"), "#c77b00", 5))
        s.add(ellipse(34, 32, 9, 5, "#ffffff", extra=' opacity="0.7" transform="rotate(-30 34 32)"'))
    else:
        s.add(path(round_star_path(45, 48, 42, 19), "#ffffff", "#ffffff", 5, extra=' fill-opacity="0.25" stroke-opacity="0.7"'))
    return s


def digit(ch, color="#ffd23f"):
    s = Svg(90, 120)
    s.add(text_el(45, 102, ch, 120, s.vgrad(lighter(color, 0.3), darker(color, 0.1)), outline_of(color), 14))
    s.add(text_el(45, 102, ch, 120, "none", "#ffffff", 3, extra=' opacity="0.0"'))
    return s


def score_pop(text, color):
    s = Svg(200, 120)
    s.add(text_el(100, 96, text, 104, s.vgrad(lighter(color, 0.3), darker(color, 0.1)), "#ffffff", 22))
    s.add(text_el(100, 96, text, 104, "none", outline_of(color), 6))
    return s


def glow_rays():
    """Rotating light rays behind the menu title, 1400 x 1400, soft and see-through."""
    S = 1400
    s = Svg(S, S)
    c = S / 2
    g = s.rgrad([(0, "#ffffff", 0.9), (0.5, "#fff6b0", 0.45), (1, "#fff6b0", 0)], 0.5, 0.5, 0.5)
    rays = []
    n = 16
    for i in range(n):
        a0 = math.radians(i * 360 / n)
        a1 = math.radians(i * 360 / n + 360 / n / 2)
        rays.append("M%s,%s L%s,%s L%s,%s Z" % (c, c, f(c + c * math.cos(a0)), f(c + c * math.sin(a0)),
                                              f(c + c * math.cos(a1)), f(c + c * math.sin(a1))))
    s.add(path(" ".join(rays), g))
    s.add(circle(c, c, S * 0.18, s.rgrad([(0, "#ffffff", 0.8), (1, "#ffffff", 0)])))
    return s


def lips(kind):
    """Mouth frames of the menu's smiling title, 240 x 150."""
    s = Svg(240, 150)
    lip, edge = "#ff5a7a", "#a8284a"
    if kind == "smile":
        s.add(path("M20,50 Q120,150 220,50 Q120,90 20,50 Z", lip, edge, 6))
        s.add(path("M50,66 Q120,100 190,66", "none", "#ffffff", 6, extra=' opacity="0.5"'))
    elif kind == "open":
        s.add(path("M30,40 Q120,10 210,40 Q220,140 120,140 Q20,140 30,40 Z", lip, edge, 6))
        s.add(path("M52,52 Q120,36 188,52 Q190,120 120,122 Q50,120 52,52 Z", "#7a1e3a"))
        s.add(path("M70,110 Q120,84 170,110 Q150,124 120,124 Q90,124 70,110 Z", "#ff8fa8"))
        s.add(rect(70, 50, 100, 18, "#ffffff", 8))
    elif kind == "o":
        s.add(ellipse(120, 80, 58, 64, lip, edge, 6))
        s.add(ellipse(120, 82, 34, 40, "#7a1e3a"))
    elif kind == "grin":
        s.add(path("M20,40 Q120,30 220,40 Q200,140 120,140 Q40,140 20,40 Z", lip, edge, 6))
        s.add(path("M40,50 Q120,44 200,50 Q190,86 120,88 Q50,86 40,50 Z", "#ffffff"))
        s.add(path("M70,110 Q120,96 170,110 Q150,128 120,128 Q90,128 70,110 Z", "#ff8fa8"))
    elif kind == "tongue":
        s.add(path("M20,50 Q120,140 220,50 Q120,80 20,50 Z", lip, edge, 6))
        s.add(path("M100,86 Q100,140 130,140 Q160,140 158,90 Z", "#ff8fa8", "#c44a6a", 4))
    return s


def particle_dot(color="#ffffff", r=16):
    s = Svg(2 * r, 2 * r)
    s.add(circle(r, r, r, s.rgrad([(0, color, 1), (0.55, color, 0.8), (1, color, 0)])))
    return s


def sparkle(color="#fff6b0", size=64):
    s = Svg(size, size)
    c = size / 2
    d = "M%s,0 Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,0 Z" % (
        f(c), f(c + size * 0.08), f(c - size * 0.08), f(size), f(c), f(c + size * 0.08), f(c + size * 0.08), f(c), f(size),
        f(c - size * 0.08), f(c + size * 0.08), f(0), f(c), f(c - size * 0.08), f(c - size * 0.08), f(c))
    s.add(path(d, color, "#ffffff", 2))
    s.add(circle(c, c, size * 0.1, "#ffffff"))
    return s


def small_heart(color):
    s = Svg(60, 56)
    s.add(path(heart_path(30, 28, 25), s.vgrad(lighter(color, 0.25), darker(color, 0.1)), outline_of(color), 4))
    s.add(ellipse(19, 18, 6, 4, "#ffffff", extra=' opacity="0.6" transform="rotate(-30 19 18)"'))
    return s


def bubble():
    s = Svg(60, 60)
    s.add(circle(30, 30, 26, "#bfe9ff", "#ffffff", 4, extra=' fill-opacity="0.3"'))
    s.add(ellipse(21, 20, 7, 4, "#ffffff", extra=' opacity="0.9" transform="rotate(-35 21 20)"'))
    return s


def water_drop():
    s = Svg(40, 56)
    s.add(path("M20,4 Q36,30 34,38 Q32,52 20,52 Q8,52 6,38 Q4,30 20,4 Z", s.vgrad("#9fdcff", "#3a9bf0"), "#2c78c8", 3))
    s.add(ellipse(15, 34, 4, 7, "#ffffff", extra=' opacity="0.7"'))
    return s


def confetti(color):
    s = Svg(24, 36)
    s.add(rect(3, 3, 18, 30, color, 5, outline_of(color), 2))
    return s


def smoke_puff():
    s = Svg(120, 100)
    for x, y, r in ((40, 60, 30), (70, 50, 34), (90, 66, 24), (56, 36, 26)):
        s.add(circle(x, y, r, "#ffffff", extra=' opacity="0.85"'))
    return s


def tap_hand():
    """A pointing hand for "tap to continue", 160 x 180; the fingertip is at (70, 14)."""
    s = Svg(160, 180)
    skin, edge = "#ffd2a6", "#b9754a"
    s.add(circle(70, 28, 24, "#ffffff", extra=' opacity="0.6"'))
    s.add(circle(70, 28, 36, "none", "#ffffff", 5, extra=' opacity="0.7"'))
    d = ("M56,100 L56,30 Q56,14 70,14 Q84,14 84,30 L84,82 Q86,70 100,72 Q112,74 112,88 Q116,80 126,82 Q138,86 136,100 "
         "Q142,94 148,100 Q154,108 152,124 L146,150 Q140,172 116,174 L80,174 Q58,172 48,152 L24,114 Q18,100 30,96 "
         "Q42,92 56,110 Z")
    s.add(path(d, s.vgrad(lighter(skin, 0.1), darker(skin, 0.05)), edge, 6))
    s.add(path("M84,84 L84,110 M112,90 L112,112 M136,100 L136,116", "none", edge, 4))
    s.add(rect(60, 150, 90, 20, "#3a86ff", 6, outline_of("#3a86ff"), 4))
    return s


def ad_banner():
    """Our own advert strip, 728 x 90, for the game's farm sister game (a placeholder, no real brand)."""
    s = Svg(728, 90)
    s.add(rect(2, 2, 724, 86, s.vgrad("#8fdc72", "#4fb04a"), 18, "#2f7a2c", 4))
    s.add(circle(60, 45, 34, "#ffffff", "#2f7a2c", 4))
    s.add(path("M40,52 L60,30 L80,52 Z", "#ff5a5f", "#a8284a", 3))
    s.add(rect(46, 52, 28, 18, "#fff4d8", 2, "#b9a48a", 2))
    s.add(text_el(120, 42, "PlayTown Farm", 34, "#ffffff", "#2f7a2c", 6, anchor="start"))
    s.add(text_el(120, 74, "Feed the animals! A new pretend-play game", 20, "#fffbe0", anchor="start"))
    s.add(rect(600, 22, 110, 46, s.vgrad("#ffe27a", "#ffb800"), 23, "#c77b00", 4))
    s.add(text_el(655, 54, "Play", 26, "#7a4a00"))
    s.add(text_el(716, 16, "AD", 12, "#ffffff", anchor="end"))
    return s


def ad_card(rewarded=False):
    """A full-screen placeholder advert, 1920 x 1080, for our own (made-up) sister game."""
    s = Svg(1920, 1080)
    s.add(rect(0, 0, 1920, 1080, "#1c1430", extra=' opacity="0.88"'))
    s.add(rect(310, 110, 1300, 860, "#2a1838", 60, extra=' opacity="0.3"'))
    s.add(rect(300, 100, 1320, 860, s.vgrad("#bfe9ff", "#8fdc72"), 60, "#2f7a2c", 10))
    # a barn, a cow-ish friend and a sun, drawn small and bright
    s.add(circle(1480, 480, 70, "#ffd23f", "#f2a516", 6))
    s.add(path("M300,700 Q700,600 1100,680 T1620,650 L1620,900 Q1620,960 1560,960 L360,960 Q300,960 300,900 Z",
               "#6cc95a", "#4fae45", 6))
    s.add(rect(560, 480, 300, 250, s.shade("#ff5a5f"), 10, "#a8284a", 8))
    s.add(polygon([(530, 490), (710, 360), (890, 490)], s.shade("#ff5a5f"), "#a8284a", 8))
    s.add(rect(650, 590, 120, 140, "#fff4d8", 8, "#b9a48a", 6))
    s.add(line(650, 590, 770, 730, "#b9a48a", 6))
    s.add(line(770, 590, 650, 730, "#b9a48a", 6))
    s.add(ellipse(1150, 700, 150, 90, "#ffffff", "#5e6b78", 8))
    s.add(circle(1100, 680, 24, "#3b3346"))
    s.add(circle(1210, 720, 30, "#3b3346"))
    s.add(circle(1290, 640, 70, "#ffffff", "#5e6b78", 8))
    s.add(ellipse(1310, 670, 40, 26, "#ffb3c6", "#c44a6a", 5))
    s.add(circle(1275, 620, 9, "#3b3346"))
    s.add(circle(1325, 620, 9, "#3b3346"))
    for x in (1080, 1220):
        s.add(rect(x, 770, 30, 80, "#ffffff", 10, "#5e6b78", 6))
    s.add(text_el(960, 230, "PlayTown Farm", 110, "#ffffff", "#2f7a2c", 18))
    s.add(text_el(960, 310, "a brand-new pretend-play game from the PlayTown makers", 40, "#2f5a2c"))
    s.add(rect(720, 820, 480, 110, s.vgrad("#ffe27a", "#ffb800"), 55, "#c77b00", 8))
    s.add(text_el(960, 895, "Watch to win a gift!" if rewarded else "Coming soon!", 52, "#7a4a00"))
    s.add(rect(330, 130, 90, 44, "#ffffff", 14, "#2f7a2c", 4, extra=' opacity="0.85"'))
    s.add(text_el(375, 162, "AD", 30, "#2f7a2c"))
    return s


def no_video():
    """No video now: a sleepy little TV with its eyes shut and a grey cloud where the picture would be."""
    s = Svg(240, 220)
    body = "#8e6cef"
    s.add(ellipse(120, 206, 92, 10, "#2a1838", extra=' opacity="0.2"'))
    for x0, x1 in ((96, 70), (144, 170)):
        s.add(line(x0, 52, x1, 14, ICON_EDGE, 9))
        s.add(line(x0, 52, x1, 14, "#b9a6f7", 5))
        s.add(circle(x1, 14, 9, "#ffd23f", ICON_EDGE, 4))
    for x in (62, 178):
        s.add(rect(x - 9, 176, 18, 26, darker(body, 0.2), 8, ICON_EDGE, 4))
    s.add(rect(22, 48, 196, 140, s.vgrad(lighter(body, 0.25), darker(body, 0.12)), 34, outline_of(body), 6))
    s.add(rect(40, 64, 160, 108, s.vgrad("#9fb3c8", "#7b8fa6"), 24, ICON_EDGE, 4))
    s.add(shine_rect(48, 70, 70, 18, 9, 0.3))
    # the screen's face: shut, sleepy eyes and a small round mouth
    for cx in (92, 148):
        s.add(path("M%s,%s Q%s,%s %s,%s" % (f(cx - 15), f(112), f(cx), f(124), f(cx + 15), f(112)), "none", ICON_EDGE, 6))
    s.add(ellipse(120, 146, 9, 7, "#5b4a6e"))
    # a small grey cloud drifting over the top corner: nothing to watch now
    puffs = ((166, 62, 20), (190, 50, 26), (214, 62, 18), (190, 68, 22))
    for x, y, r in puffs:
        s.add(circle(x, y, r + 3, "#7b8794"))
    for x, y, r in puffs:
        s.add(circle(x, y, r, "#eef1f5"))
    s.add(ellipse(184, 44, 10, 5, "#ffffff", extra=' opacity="0.8"'))
    return s


def build(reg):
    B = [("btn_play", "#5bc85b", ic_play, 240, "play button (big)"),
         ("btn_home", "#ff9f1c", ic_home, 160, "home button"),
         ("btn_back", "#3a86ff", ic_back, 160, "back button (arrow left)"),
         ("btn_next", "#5bc85b", ic_next, 160, "next arrow"),
         ("btn_previous", "#5bc85b", ic_back, 160, "previous arrow"),
         ("btn_sound_on", "#2ec4b6", ic_sound_on, 160, "sound on"),
         ("btn_sound_off", "#9aa8b8", ic_sound_off, 160, "sound off"),
         ("btn_achievements", "#8e6cef", ic_trophy, 160, "achievements (trophy); put ui_badge on its top right"),
         ("btn_close", "#ff5a5f", ic_close, 140, "close X"),
         ("btn_bite_table", "#ff8a4c", ic_bite, 160, "to the bite table (a plate with a doughnut, a fork and a knife)"),
         ("btn_character_panel", "#ff7eb6", ic_faces, 160, "opens the character panel"),
         ("btn_gift", "#ff7eb6", ic_gift, 160, "gift (rewarded video offer)"),
         ("btn_camera", "#3a86ff", ic_camera, 160, "take a photo"),
         ("btn_share", "#2ec4b6", ic_share, 160, "share"),
         ("btn_pause", "#ff9f1c", ic_pause, 140, "pause"),
         ("btn_replay", "#5bc85b", ic_replay, 160, "play again"),
         ("btn_left", "#ff9f1c", ic_back, 180, "move left (mini-games)"),
         ("btn_right", "#ff9f1c", ic_next, 180, "move right (mini-games)"),
         ("btn_down", "#ff5a5f", lambda s, cx, cy, r: _icon(s, "M%s,%s L%s,%s L%s,%s Z" % (
             f(cx - r * 0.85), f(cy - r * 0.5), f(cx + r * 0.85), f(cy - r * 0.5), f(cx), f(cy + r * 0.8)), 7), 180,
          "down / grab button (claw machine)"),
         ]
    for name, c, fn, size, desc in B:
        reg.own(name, "ui", round_button(c, fn, size), desc + ", %d px" % size)
    reg.own("btn_claim", "ui", pill_button("#5bc85b", ic_check), "claim reward (green pill with a tick)")
    reg.own("btn_claimed", "ui", pill_button("#b8c2cc", ic_check), "reward already claimed (grey pill)")
    reg.own("btn_claim_gift", "ui", pill_button("#ff7eb6", ic_gift), "claim reward (pink pill with a gift)")
    reg.own("ui_badge", "ui", badge(), "red badge circle for the claimable count (write the number on it)")
    tabs = [("babies", "#ff9fc9", ic_emoji("baby-default", reg)),
            ("adults", "#3a86ff", ic_emoji("person-default", reg)),
            ("parents", "#5bc85b", ic_two_emoji("woman-default", "man-default", reg)),
            ("grandparents", "#8e6cef", ic_two_emoji("old-woman-default", "old-man-default", reg))]
    for n, c, fn in tabs:
        reg.own("tab_%s" % n, "ui", tab(c, fn, True), "character panel tab: %s (selected)" % n)
        reg.own("tab_%s_off" % n, "ui", tab(c, fn, False), "character panel tab: %s (not selected)" % n)
    reg.own("panel_character", "ui", character_panel(), "character panel strip (characters sit inside, 1732 x 180 "
            "inner area from (34, 32))")
    reg.own("panel_achievements", "ui", panel(1320, 880, "#8e6cef", header=90), "achievements panel frame with a "
            "header band (inner list area from (34, 124) to (1286, 810))")
    reg.own("panel_popup", "ui", panel(900, 640, "#ff9f1c"), "popup panel (time up, game over, gift)")
    reg.own("panel_small", "ui", panel(640, 420, "#2ec4b6"), "small notice panel")
    reg.own("achievement_row", "ui", row_frame(), "achievement row frame; icon circle centre (84, 77) r 56")
    reg.own("progress_frame", "ui", bar_frame(520, 56, "#ff9f1c"), "progress bar frame")
    reg.own("progress_fill", "ui", bar_fill(500, 36, "#5bc85b"), "progress bar fill (place at (10, 8) in the frame)")
    reg.own("unlock_banner", "ui", banner(), "unlock notice banner with a star medal (text area from (210, 60) to "
            "(700, 140))")
    reg.own("progress_notice", "ui", banner(620, 170, "#3a86ff"), "progress notice box")
    s, slots = star_bar()
    reg.own("star_bar", "ui", s, "star bar with six slots", dict(("slot %d" % (i + 1), p) for i, p in enumerate(slots)))
    reg.own("star_slot_empty", "ui", star_slot(False), "an unlit star slot")
    reg.own("star_slot_full", "ui", star_slot(True), "a lit star slot")
    for d in "0123456789":
        reg.own("digit_%s" % d, "ui", digit(d), "score digit %s (yellow)" % d)
        reg.own("digit_time_%s" % d, "ui", digit(d, "#8fd3ff"), "clock digit %s (blue)" % d)
    reg.own("score_plus_one", "ui", score_pop("+1", "#5bc85b"), "score effect +1")
    reg.own("score_minus_five", "ui", score_pop("-5", "#ff5a5f"), "score effect -5")
    reg.own("menu_glow", "ui", glow_rays(), "soft light rays behind the title (rotate slowly)")
    for k in ("smile", "open", "o", "grin", "tongue"):
        reg.own("menu_lips_%s" % k, "ui", lips(k), "menu mouth frame: %s" % k)
    reg.own("splash_bar_frame", "ui", bar_frame(900, 80, "#ff7eb6"), "splash bar frame")
    reg.own("splash_bar_fill", "ui", bar_fill(870, 52, "#ff7eb6"), "splash bar fill (scale x from 0 to 1; place at "
            "(15, 12) in the frame, pivot on its left edge)")
    reg.own("loading_bar_frame", "ui", bar_frame(1000, 90, "#3a86ff"), "loading bar frame")
    reg.own("loading_bar_fill", "ui", bar_fill(968, 58, "#ffb300"), "loading bar fill (fill from the left; place at "
            "(16, 12) in the frame)")
    reg.own("loading_tap_hand", "ui", tap_hand(), "tap to continue hand", {"fingertip": (70, 14)})
    reg.own("ad_banner", "ui", ad_banner(), "placeholder banner advert (our own farm game)")
    reg.own("ad_card", "ui", ad_card(False), "placeholder full-screen advert; put btn_ad_close at (1560, 160)")
    reg.own("ad_card_rewarded", "ui", ad_card(True), "placeholder rewarded-video card; put btn_ad_close at (1560, 160)")
    reg.own("btn_ad_close", "ui", round_button("#5e6b78", ic_close, 150), "big close button of the adverts")
    reg.own("ui_no_video", "ui", no_video(), "no video now: a sleepy TV under a little cloud (beside the failed-video toast)")
    reg.own("fx_dot", "ui", particle_dot(), "soft white particle dot")
    reg.own("fx_dot_yellow", "ui", particle_dot("#ffe27a"), "soft yellow particle dot")
    reg.own("fx_dot_blue", "ui", particle_dot("#8fd3ff"), "soft blue particle dot")
    reg.own("fx_sparkle", "ui", sparkle(), "four-point sparkle")
    reg.own("fx_sparkle_white", "ui", sparkle("#ffffff", 48), "small white sparkle")
    for n, c in (("red", "#ff5a5f"), ("pink", "#ff7eb6"), ("yellow", "#ffd23f")):
        reg.own("fx_heart_%s" % n, "ui", small_heart(c), "small %s heart particle" % n)
    reg.own("fx_bubble", "ui", bubble(), "soap bubble")
    reg.own("fx_water_drop", "ui", water_drop(), "water drop")
    reg.own("fx_smoke", "ui", smoke_puff(), "smoke / steam puff")
    for n, c in (("red", "#ff5a5f"), ("yellow", "#ffd23f"), ("green", "#5bc85b"), ("blue", "#3a86ff"),
                 ("pink", "#ff7eb6")):
        reg.own("fx_confetti_%s" % n, "ui", confetti(c), "%s confetti piece" % n)
    reg.own("fx_star", "ui", star_slot(True), "star that flies to the star bar")
