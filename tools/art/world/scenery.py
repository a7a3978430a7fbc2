"""Reusable scenery pieces for the backgrounds: sky, clouds, sun, hills, trees, grass, flowers,
fences, bunting, wallpaper, floors, windows. Each returns SVG text for an `Svg` of 1920 x 1080."""

import math
import random

from svglib import (circle, cloud_path, darker, ellipse, f, group, heart_path, lighter, line, outline_of, path,
                    polygon, rect, round_star_path, star_points)

W, H = 1920, 1080


def sky(s, top="#6cc6ff", bottom="#d8f3ff", y1=H):
    return rect(0, 0, W, y1, s.vgrad(top, bottom))


def sun(cx, cy, r=80, rays=True):
    parts = []
    if rays:
        for i in range(12):
            a = math.radians(i * 30)
            parts.append(line(cx + (r + 18) * math.cos(a), cy + (r + 18) * math.sin(a),
                              cx + (r + 48) * math.cos(a), cy + (r + 48) * math.sin(a), "#ffd23f", 14))
    parts.append(circle(cx, cy, r + 14, "#fff3a0", extra=' opacity="0.6"'))
    parts.append(circle(cx, cy, r, "#ffd23f", "#f2a516", 6))
    parts.append(circle(cx - r * 0.3, cy - r * 0.3, r * 0.25, "#ffffff", extra=' opacity="0.5"'))
    return group(parts)


def cloud(cx, cy, w, h, opacity=0.95):
    return path(cloud_path(cx, cy, w, h), "#ffffff", "#cfe6f7", 5, extra=' opacity="%s"' % f(opacity))


def clouds(seed, n=4, y0=60, y1=300, scale=1.0):
    rnd = random.Random(seed)
    out = []
    for i in range(n):
        x = (i + 0.5) * W / n + rnd.uniform(-120, 120)
        y = rnd.uniform(y0, y1)
        w = rnd.uniform(200, 320) * scale
        out.append(cloud(x, y, w, w * 0.42))
    return "".join(out)


def hill(s, cx, cy, rx, ry, color):
    return ellipse(cx, cy, rx, ry, s.vgrad(lighter(color, 0.12), darker(color, 0.05)), outline_of(color), 6)


def hills(s, y, colors=("#8fdc72", "#6cc95a"), seed=1):
    rnd = random.Random(seed)
    out = []
    for row, c in enumerate(colors):
        for i in range(4):
            cx = i * 620 + rnd.uniform(-100, 100) + row * 300 - 200
            out.append(hill(s, cx, y + row * 50 + 160, rnd.uniform(420, 560), 220, c))
    return "".join(out)


def round_tree(s, x, y, size=1.0, color="#5bc85b", fruit=None):
    """A lollipop tree standing at (x, y) (bottom of the trunk)."""
    t = size
    parts = [ellipse(x, y, 70 * t, 14 * t, "#2a1838", extra=' opacity="0.15"'),
             rect(x - 16 * t, y - 150 * t, 32 * t, 150 * t, s.shade("#c98b4e"), 14 * t, outline_of("#c98b4e"), 5)]
    for (dx, dy, r) in ((-50, -190, 70), (50, -190, 70), (0, -250, 90), (0, -170, 80)):
        parts.append(circle(x + dx * t, y + dy * t, r * t, s.shade(color), outline_of(color), 6))
    for (dx, dy, r) in ((-50, -190, 70), (50, -190, 70), (0, -250, 90), (0, -170, 80)):
        parts.append(circle(x + dx * t, y + dy * t, r * t - 3, s.shade(color)))
    parts.append(ellipse(x - 30 * t, y - 290 * t, 30 * t, 16 * t, "#ffffff", extra=' opacity="0.3"'))
    if fruit:
        for (dx, dy) in ((-60, -200), (40, -260), (60, -170), (-20, -160), (-10, -300)):
            parts.append(circle(x + dx * t, y + dy * t, 13 * t, fruit, outline_of(fruit), 3))
    return group(parts)


def fir_tree(s, x, y, size=1.0, snow=False):
    t = size
    c = "#3fae6a"
    parts = [ellipse(x, y, 60 * t, 12 * t, "#2a1838", extra=' opacity="0.15"'),
             rect(x - 14 * t, y - 60 * t, 28 * t, 60 * t, "#a56a3a", 6 * t, outline_of("#a56a3a"), 4)]
    for i, (w, yy) in enumerate(((110, -50), (90, -130), (68, -200))):
        d = "M%s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - w * t), f(y + yy * t), f(x), f(y + (yy - 130) * t),
                                               f(x + w * t), f(y + yy * t), f(x - w * t), f(y + yy * t))
        d = "M%s,%s L%s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - w * t), f(y + yy * t), f(x), f(y + (yy - 130) * t),
                                                      f(x + w * t), f(y + yy * t), f(x), f(y + (yy + 16) * t),
                                                      f(x - w * t), f(y + yy * t))
        parts.append(path(d, s.shade(c), outline_of(c), 5))
        if snow:
            parts.append(path("M%s,%s L%s,%s L%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
                f(x - w * 0.45 * t), f(y + (yy - 72) * t), f(x), f(y + (yy - 130) * t), f(x + w * 0.45 * t),
                f(y + (yy - 72) * t), f(x + w * 0.2 * t), f(y + (yy - 60) * t), f(x), f(y + (yy - 72) * t),
                f(x - w * 0.2 * t), f(y + (yy - 60) * t), f(x - w * 0.45 * t), f(y + (yy - 72) * t)), "#ffffff"))
    return group(parts)


def grass(s, y, color="#7bd36b", y1=H):
    return rect(0, y, W, y1 - y, s.vgrad(lighter(color, 0.1), darker(color, 0.08)))


def grass_tufts(seed, n, y0, y1, color="#4fae45"):
    rnd = random.Random(seed)
    out = []
    for _ in range(n):
        x, y = rnd.uniform(0, W), rnd.uniform(y0, y1)
        out.append(path("M%s,%s q4,-22 8,0 q4,-28 8,0 q4,-20 8,0" % (f(x), f(y)), "none", color, 4))
    return "".join(out)


def flowers(seed, n, y0, y1):
    rnd = random.Random(seed)
    cols = ["#ff5a5f", "#ffd23f", "#ff7eb6", "#8e6cef", "#ffffff"]
    out = []
    for _ in range(n):
        x, y = rnd.uniform(20, W - 20), rnd.uniform(y0, y1)
        c = rnd.choice(cols)
        r = rnd.uniform(7, 11)
        for a in range(0, 360, 72):
            ra = math.radians(a)
            out.append(circle(x + r * math.cos(ra), y + r * math.sin(ra), r * 0.75, c))
        out.append(circle(x, y, r * 0.55, "#ffb020" if c != "#ffd23f" else "#ff7e3a"))
    return "".join(out)


def fence(s, y, x0=0, x1=W, color="#ffffff", h=110):
    parts = [rect(x0, y + 24, x1 - x0, 18, color, 6, "#b9a48a", 4), rect(x0, y + h - 46, x1 - x0, 18, color, 6, "#b9a48a", 4)]
    x = x0 + 10
    while x < x1:
        parts.append(path("M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z" % (
            x, y + h, x, y + 14, x + 18, y, x + 36, y + 14, x + 36, y + h), color, "#b9a48a", 4))
        x += 62
    return group(parts)


def bunting(y, x0=0, x1=W, sag=60, n=16, seed=3):
    cols = ["#ff5a5f", "#ffd23f", "#5bc85b", "#3a86ff", "#ff7eb6", "#8e6cef", "#ff9f1c"]
    parts = [path("M%s,%s Q%s,%s %s,%s" % (x0, y, (x0 + x1) / 2, y + sag * 2, x1, y), "none", "#7a5a48", 4)]
    for i in range(n):
        t0, t1 = (i + 0.1) / n, (i + 0.9) / n
        def pt(t):
            return ((1 - t) ** 2 * x0 + 2 * (1 - t) * t * (x0 + x1) / 2 + t * t * x1,
                    (1 - t) ** 2 * y + 2 * (1 - t) * t * (y + sag * 2) + t * t * y)
        a, b = pt(t0), pt(t1)
        tip = ((a[0] + b[0]) / 2, (a[1] + b[1]) / 2 + 56)
        c = cols[i % len(cols)]
        parts.append(polygon([a, b, tip], c, outline_of(c), 4))
    return group(parts)


def wallpaper(s, color, y1, pattern="dots", accent=None, seed=5):
    accent = accent or lighter(color, 0.35)
    parts = [rect(0, 0, W, y1, s.vgrad(lighter(color, 0.08), darker(color, 0.04)))]
    if pattern == "dots":
        for j, y in enumerate(range(40, int(y1), 90)):
            for x in range(40 + (j % 2) * 45, W, 90):
                parts.append(circle(x, y, 12, accent))
    elif pattern == "stripes":
        for x in range(0, W, 120):
            parts.append(rect(x, 0, 56, y1, accent, extra=' opacity="0.55"'))
    elif pattern == "stars":
        rnd = random.Random(seed)
        for j, y in enumerate(range(60, int(y1), 130)):
            for x in range(60 + (j % 2) * 65, W, 130):
                parts.append(path(round_star_path(x, y, 22, 10, 5, -90 + rnd.uniform(-15, 15)), accent))
    elif pattern == "hearts":
        for j, y in enumerate(range(60, int(y1), 120)):
            for x in range(60 + (j % 2) * 60, W, 120):
                parts.append(path(heart_path(x, y, 16), accent))
    elif pattern == "tiles":
        for y in range(0, int(y1), 80):
            for x in range(0, W, 80):
                parts.append(rect(x + 3, y + 3, 74, 74, accent if (x // 80 + y // 80) % 2 else lighter(accent, 0.4), 10))
    return group(parts)


def skirting(y, color="#ffffff"):
    return rect(0, y - 16, W, 30, color, 0, darker(color, 0.3), 5)


def wood_floor(s, y, color="#e8b67a"):
    parts = [rect(0, y, W, H - y, s.vgrad(lighter(color, 0.05), darker(color, 0.1)))]
    rows = 5
    for i in range(rows):
        yy = y + (H - y) * i / rows
        parts.append(line(0, yy, W, yy, darker(color, 0.15), 4))
        off = (i % 2) * 160
        for x in range(off, W, 320):
            parts.append(line(x, yy, x, yy + (H - y) / rows, darker(color, 0.15), 4))
    return group(parts)


def tile_floor(s, y, c1="#ffffff", c2="#ffd0e0", size=120):
    parts = [rect(0, y, W, H - y, c1)]
    # simple perspective: rows get taller towards the bottom
    rows = []
    yy, h = y, size * 0.5
    while yy < H:
        rows.append((yy, h))
        yy += h
        h *= 1.18
    for r, (yy, h) in enumerate(rows):
        for i, x in enumerate(range(-size, W + size, size)):
            if (i + r) % 2 == 0:
                parts.append(rect(x, yy, size, h + 1, c2))
    parts.append(rect(0, y, W, H - y, s.vgrad("#ffffff", "#000000"), extra=' opacity="0.06"'))
    return group(parts)


def wall_window(s, x, y, w=360, h=300, night=False, curtains=None):
    parts = []
    if curtains:
        c = curtains
        parts.append(rect(x - 40, y - 40, w + 80, 26, "#c98b4e", 13, outline_of("#c98b4e"), 4))
    parts.append(rect(x, y, w, h, "#ffffff", 26, "#9fb6d0", 6))
    sky_ = s.vgrad("#2b3f8c", "#6678d8") if night else s.vgrad("#8fd3ff", "#e2f6ff")
    parts.append(rect(x + 20, y + 20, w - 40, h - 40, sky_, 14))
    if night:
        parts.append(circle(x + w * 0.7, y + h * 0.32, 30, "#fff4b0"))
        parts.append(circle(x + w * 0.7 + 12, y + h * 0.32 - 10, 26, "#4a5fc0"))
        for dx, dy in ((0.2, 0.25), (0.35, 0.6), (0.6, 0.72), (0.85, 0.6)):
            parts.append(polygon(star_points(x + w * dx, y + h * dy, 10, 4), "#fff4b0"))
    else:
        parts.append(path(cloud_path(x + w * 0.35, y + h * 0.35, w * 0.36, w * 0.16), "#ffffff"))
        parts.append(circle(x + w * 0.76, y + h * 0.28, 24, "#ffd23f"))
        parts.append(ellipse(x + w / 2, y + h - 20, w * 0.6, 60, "#7bd36b"))
    parts.append(group([], extra=""))
    parts.append(rect(x + w / 2 - 8, y + 20, 16, h - 40, "#ffffff"))
    parts.append(rect(x + 20, y + h / 2 - 8, w - 40, 16, "#ffffff"))
    parts.append(rect(x - 16, y + h - 6, w + 32, 26, "#ffffff", 12, "#9fb6d0", 5))
    if curtains:
        for side in (-1, 1):
            cx = x - 20 if side < 0 else x + w + 20
            d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
                cx, y - 20, cx - side * 90, y - 20, cx - side * 100, y + 40,
                cx - side * 40, y + h * 0.6, cx, y + h + 40)
            parts.append(path(d, s.shade(c), outline_of(c), 5))
    return group(parts)


def wave_band(y, color, amp=14, wl=160, opacity=1.0, phase=0):
    d = "M0,%s " % f(y)
    x = -wl + phase
    d = "M%s,%s " % (f(x), f(y))
    while x < W + wl:
        d += "q%s,%s %s,0 q%s,%s %s,0 " % (f(wl / 4), f(-amp), f(wl / 2), f(wl / 4), f(amp), f(wl / 2))
        x += wl
    d += "L%s,%s L%s,%s Z" % (f(W + wl), f(H), f(-wl), f(H))
    return path(d, color, extra=' opacity="%s"' % f(opacity))


def bubbles(seed, n, x0, x1, y0, y1, rmin=6, rmax=20):
    rnd = random.Random(seed)
    out = []
    for _ in range(n):
        r = rnd.uniform(rmin, rmax)
        x, y = rnd.uniform(x0, x1), rnd.uniform(y0, y1)
        out.append(circle(x, y, r, "#ffffff", "#ffffff", 3, extra=' fill-opacity="0.18" stroke-opacity="0.7"'))
        out.append(circle(x - r * 0.35, y - r * 0.35, r * 0.22, "#ffffff", extra=' opacity="0.8"'))
    return "".join(out)


def dots(seed, n, xs, ys, rs, color, opacity):
    """Round dots strewn at random over a box: sand grains, falling snow. One part each, for s.add(*...)."""
    rnd = random.Random(seed)
    return [circle(rnd.uniform(*xs), rnd.uniform(*ys), rnd.uniform(*rs), color, extra=' opacity="%s"' % opacity)
            for _ in range(n)]


def light_bulbs(x0, y0, x1, y1, n, colors=("#ffd23f", "#ff5a5f", "#5bc85b", "#3a86ff")):
    out = [line(x0, y0, x1, y1, "#7a5a48", 4)]
    for i in range(n):
        t = (i + 0.5) / n
        x, y = x0 + (x1 - x0) * t, y0 + (y1 - y0) * t
        c = colors[i % len(colors)]
        out.append(circle(x, y + 8, 11, c, outline_of(c), 3))
        out.append(circle(x - 3, y + 5, 3, "#ffffff", extra=' opacity="0.8"'))
    return "".join(out)


def striped_awning(s, x, y, w, h, c1="#ff5a5f", c2="#ffffff", n=8):
    parts = []
    sw = w / n
    for i in range(n):
        c = c1 if i % 2 == 0 else c2
        parts.append(path("M%s,%s L%s,%s L%s,%s Q%s,%s %s,%s Z" % (
            f(x + i * sw), f(y), f(x + (i + 1) * sw), f(y), f(x + (i + 1) * sw), f(y + h),
            f(x + (i + 0.5) * sw), f(y + h + 26), f(x + i * sw), f(y + h)), c, "#9a3a4a", 4))
    return group(parts)


def tent(s, x, y, w, h, c1="#ff5a5f", c2="#ffffff"):
    """A striped circus tent standing on y, centred on x."""
    parts = [rect(x - w / 2, y - h * 0.55, w, h * 0.55, s.shade(c2), 10, outline_of(c1), 5)]
    n = 6
    for i in range(n):
        c = c1 if i % 2 == 0 else c2
        parts.append(path("M%s,%s L%s,%s L%s,%s Z" % (f(x), f(y - h), f(x - w / 2 - 20 + i * (w + 40) / n), f(y - h * 0.5),
                                                     f(x - w / 2 - 20 + (i + 1) * (w + 40) / n), f(y - h * 0.5)), c, outline_of(c1), 4))
    parts.append(path("M%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(x - w * 0.12), f(y), f(x), f(y - h * 0.45), f(x + w * 0.12), f(y),
                                                     f(x - w * 0.12), f(y)), "#3a2a30"))
    parts.append(line(x, y - h, x, y - h - 40, "#7a5a48", 5))
    parts.append(polygon([(x, y - h - 40), (x + 40, y - h - 30), (x, y - h - 20)], "#ffd23f", outline_of("#ffd23f"), 3))
    return group(parts)
