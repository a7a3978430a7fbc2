"""The photo album: the book button, the open album, the white photo card, the friendly camera of an
empty album, and the grown-ups' bin and folder buttons."""

from svglib import Svg, circle, darker, ellipse, f, lighter, line, outline_of, path, rect, star_points, polygon
from ui import ICON_EDGE, round_button, _icon

COVER = "#8e6cef"
PAGE = "#fff8ec"


def ic_book(s, cx, cy, r):
    """A closed photo album: a purple cover with a little photo (sun over a hill) on it."""
    s.add(rect(cx - r * 0.78, cy - r * 0.95, r * 1.56, r * 1.9, "#ffffff", r * 0.16, ICON_EDGE, 6))
    s.add(rect(cx - r * 0.78, cy - r * 0.95, r * 0.28, r * 1.9, "#ffd23f", r * 0.1, ICON_EDGE, 4))
    s.add(rect(cx - r * 0.32, cy - r * 0.55, r * 0.95, r * 0.8, "#8fd3ff", r * 0.08, ICON_EDGE, 4))
    s.add(circle(cx + r * 0.35, cy - r * 0.3, r * 0.14, "#ffd23f"))
    s.add(path("M%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(cx - r * 0.32), f(cy + r * 0.25), f(cx + r * 0.1), f(cy - r * 0.2),
                                               f(cx + r * 0.63), f(cy + r * 0.25), f(cx - r * 0.32), f(cy + r * 0.25)),
               "#5bc85b"))
    s.add(rect(cx - r * 0.32, cy - r * 0.55, r * 0.95, r * 0.8, "none", r * 0.08, ICON_EDGE, 4))


def ic_bin(s, cx, cy, r):
    s.add(rect(cx - r * 0.62, cy - r * 0.5, r * 1.24, r * 1.35, "#ffffff", r * 0.14, ICON_EDGE, 6))
    s.add(rect(cx - r * 0.85, cy - r * 0.78, r * 1.7, r * 0.3, "#ffffff", r * 0.1, ICON_EDGE, 6))
    s.add(rect(cx - r * 0.25, cy - r * 1.0, r * 0.5, r * 0.26, "#ffffff", r * 0.08, ICON_EDGE, 5))
    for dx in (-0.3, 0, 0.3):
        s.add(line(cx + r * dx, cy - r * 0.25, cx + r * dx, cy + r * 0.6, ICON_EDGE, 5))


def ic_folder(s, cx, cy, r):
    s.add(path("M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z" % (
        f(cx - r), f(cy - r * 0.6), f(cx - r * 0.35), f(cy - r * 0.6), f(cx - r * 0.2), f(cy - r * 0.4), f(cx + r),
        f(cy - r * 0.4), f(cx + r), f(cy + r * 0.75), f(cx - r), f(cy + r * 0.75)), "#ffe27a", ICON_EDGE, 6))
    s.add(rect(cx - r, cy - r * 0.2, r * 2, r * 0.95, "#ffffff", r * 0.1, ICON_EDGE, 6))


def album_book(w=1560, h=900):
    """The open album, two cream pages on a purple cover with rings down the spine."""
    s = Svg(w, h)
    s.add(rect(14, 26, w - 28, h - 30, "#2a1838", 50, extra=' opacity="0.22"'))
    s.add(rect(10, 10, w - 20, h - 28, s.vgrad(lighter(COVER, 0.15), darker(COVER, 0.12)), 50, outline_of(COVER), 8))
    page_w = (w - 100) / 2
    for x in (40, w / 2 + 10):
        s.add(rect(x, 34, page_w, h - 84, s.vgrad(PAGE, darker(PAGE, 0.05)), 28, darker(PAGE, 0.3), 4))
        for k in range(6):
            yy = 90 + k * (h - 200) / 5
            s.add(circle(x + (page_w - 22 if x < w / 2 else 22), yy, 6, lighter(COVER, 0.55)))
    s.add(rect(w / 2 - 14, 28, 28, h - 72, s.vgrad(darker(COVER, 0.2), darker(COVER, 0.35)), 10))
    for k in range(7):
        yy = 80 + k * (h - 170) / 6
        s.add(ellipse(w / 2, yy, 26, 12, "none", "#d9d2e8", 7))
        s.add(ellipse(w / 2, yy, 26, 12, "none", "#ffffff", 3, extra=' opacity="0.8"'))
    s.add(rect(40, 18, w * 0.3, 10, "#ffffff", 5, extra=' opacity="0.35"'))
    return s


def photo_card(w=600, h=360):
    """The white card a photo is stuck on, with four gold corners."""
    s = Svg(w, h)
    s.add(rect(10, 14, w - 16, h - 16, "#2a1838", 18, extra=' opacity="0.18"'))
    s.add(rect(6, 6, w - 14, h - 16, "#ffffff", 16, "#d8cfe6", 4))
    k = 46
    for (x, y, dx, dy) in ((14, 14, 1, 1), (w - 22, 14, -1, 1), (14, h - 24, 1, -1), (w - 22, h - 24, -1, -1)):
        s.add(polygon([(x, y), (x + dx * k, y), (x, y + dy * k)], "#ffd23f", "#c7961a", 3))
    return s


def empty_camera():
    """A friendly camera with a smiling face and a little flash: the album has nothing in it yet."""
    s = Svg(560, 460)
    body = "#3a86ff"
    s.add(ellipse(280, 440, 220, 16, "#2a1838", extra=' opacity="0.15"'))
    s.add(rect(150, 70, 120, 70, s.vgrad(lighter(body, 0.2), body), 20, outline_of(body), 7))
    s.add(rect(60, 110, 440, 300, s.vgrad(lighter(body, 0.25), darker(body, 0.12)), 60, outline_of(body), 8))
    s.add(rect(80, 128, 160, 18, "#ffffff", 9, extra=' opacity="0.45"'))
    s.add(circle(280, 265, 118, "#ffffff", outline_of(body), 8))
    s.add(circle(280, 265, 92, s.vgrad("#8fd3ff", "#3a6fd8"), ICON_EDGE, 5))
    s.add(circle(250, 232, 22, "#ffffff", extra=' opacity="0.85"'))
    s.add(circle(420, 165, 22, "#ffd23f", "#c7961a", 5))
    # a happy face on the lens
    s.add(circle(248, 262, 11, ICON_EDGE))
    s.add(circle(312, 262, 11, ICON_EDGE))
    s.add(path("M240,292 Q280,330 320,292", "none", ICON_EDGE, 8))
    s.add(ellipse(222, 300, 14, 8, "#ff9fc9", extra=' opacity="0.8"'))
    s.add(ellipse(338, 300, 14, 8, "#ff9fc9", extra=' opacity="0.8"'))
    # the flash's sparkle
    s.add(polygon(star_points(470, 70, 44, 14, n=4, rot=0), "#ffe27a", "#f2a516", 4))
    s.add(polygon(star_points(520, 130, 22, 7, n=4, rot=0), "#ffe27a", "#f2a516", 3))
    return s


def build(reg):
    reg.own("btn_album", "ui", round_button(COVER, ic_book, 180), "the photo album (a book with a photo on it), 180 px")
    reg.own("btn_bin", "ui", round_button("#ff5a5f", ic_bin, 140), "delete a picture (grown-ups), 140 px")
    reg.own("btn_folder", "ui", round_button("#ff9f1c", ic_folder, 160), "show the pictures folder (grown-ups), 160 px")
    reg.own("album_book", "ui", album_book(), "the open photo album: two pages on a purple cover, 1560 x 900")
    reg.own("album_photo_card", "ui", photo_card(), "the white card a photo sits on, with gold corners, 600 x 360")
    reg.own("album_empty", "ui", empty_camera(), "a smiling camera: the album is still empty, 560 x 460")
