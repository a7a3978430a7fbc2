"""The game's own icon (a little town house under a smiling sun on a green hill, on a rounded sky
tile: the window, the Linux desktop entry and the Windows program) and the pictures of the
grown-ups' corner: the lock button of the menu, the padlock and a plain disc the gate tints."""

from svglib import Svg, circle, outline_of, path, polygon, rect, shape, shine_rect


def app_icon():
    s = Svg(256, 256)
    sky = s.vgrad("#8fd3ff", "#d8f1ff")
    s.add(rect(8, 8, 240, 240, sky, 52, "#3a86ff", 8))
    for cx, cy, r in ((52, 84, 18), (74, 72, 24), (98, 82, 18)):
        s.add(circle(cx, cy, r + 3, "#b9dcf5"))
    for cx, cy, r in ((52, 84, 18), (74, 72, 24), (98, 82, 18)):
        s.add(circle(cx, cy, r, "#ffffff"))
    s.add(rect(52, 84, 46, 18, "#ffffff"))
    s.add(circle(196, 64, 30, s.shade("#ffd23f"), outline_of("#ffd23f"), 5))
    s.add(path("M184,64 q12,12 24,0", "none", outline_of("#ffd23f"), 5))
    s.add(circle(187, 56, 3.5, outline_of("#ffd23f")))
    s.add(circle(205, 56, 3.5, outline_of("#ffd23f")))
    hill = "M8,196 Q128,140 248,190 L248,196 Q248,248 196,248 L60,248 Q8,248 8,196 Z"
    s.add(path(hill, s.shade("#5bc85b"), outline_of("#5bc85b"), 6))
    s.add(shape(s, "rect", 84, 128, 92, 76, 8, fill="#fff3d6", sw=6))
    s.add(polygon([(70, 134), (130, 84), (190, 134)], s.shade("#ff5a5f"), outline_of("#ff5a5f"), 6))
    s.add(shape(s, "rect", 116, 160, 30, 44, 6, fill="#c98b4e", sw=5))
    s.add(shape(s, "rect", 92, 144, 18, 18, 4, fill="#8fd3ff", sw=4))
    s.add(shape(s, "rect", 152, 144, 18, 18, 4, fill="#8fd3ff", sw=4))
    s.add(shine_rect(20, 18, 120, 30, 15))
    return s


def padlock(s, cx, cy, k, body="#ffd23f"):
    """A padlock centred on (cx, cy), k times its 100-pixel size."""
    s.add(path("M%s,%s v-%s a%s,%s 0 0 1 %s,0 v%s" % (cx - 26 * k, cy - 4 * k, 18 * k, 26 * k, 26 * k, 52 * k, 18 * k),
               "none", outline_of("#b8c2cc"), 16 * k))
    s.add(path("M%s,%s v-%s a%s,%s 0 0 1 %s,0 v%s" % (cx - 26 * k, cy - 4 * k, 18 * k, 26 * k, 26 * k, 52 * k, 18 * k),
               "none", "#dfe6ee", 9 * k))
    s.add(shape(s, "rect", cx - 40 * k, cy - 8 * k, 80 * k, 60 * k, 12 * k, fill=body, sw=6 * k))
    s.add(circle(cx, cy + 16 * k, 8 * k, outline_of(body)))
    s.add(rect(cx - 3.5 * k, cy + 16 * k, 7 * k, 18 * k, outline_of(body), 3 * k))


def grownup_button():
    s = Svg(140, 140)
    s.add(circle(70, 70, 62, s.shade("#8e6cef"), outline_of("#8e6cef"), 7))
    padlock(s, 70, 68, 0.85)
    return s


def lock_icon():
    s = Svg(160, 160)
    padlock(s, 80, 80, 1.3, body="#8e6cef")
    return s


def disc():
    s = Svg(256, 256)
    s.add(circle(128, 128, 124, "#ffffff"))
    return s


def video_button():
    """The arcade's round camera button, 200 x 200, a little low to leave the top right for a badge."""
    import arcade
    s = Svg(200, 200)
    inner = arcade.round_button("#9be15d", arcade.ic_video, 180)
    m = inner.text()
    s.defs.append(m[m.index("<defs>") + 6:m.index("</defs>")])
    s.add('<g transform="translate(0 10)">%s</g>' % m[m.index("</defs>") + 7:m.rindex("</svg>")])
    return s


def video_star_button():
    """A star for a video: the round camera button with a star badge."""
    from svglib import polygon, star_points
    s = video_button()
    s.add(polygon(star_points(160, 42, 38, 17), s.shade("#ffd23f"), outline_of("#ffd23f"), 5))
    return s


def video_coins_button():
    """More coins for a video: the round camera button with a gold coin badge."""
    from svglib import text_el
    s = video_button()
    s.add(circle(160, 42, 36, s.shade("#ffc21a"), outline_of("#ffc21a"), 5))
    s.add(circle(160, 42, 24, "none", "#fff3b0", 4))
    s.add(text_el(160, 56, "x2", 34, "#ffffff", outline_of("#ffc21a"), 6))
    return s


def build(reg):
    reg.own("app_icon", "ui", app_icon(), "the game's icon (window, desktop entry, program)")
    reg.own("btn_grownups", "ui", grownup_button(), "the menu's small lock button to the grown-up settings")
    reg.own("icon_lock", "ui", lock_icon(), "a padlock, in the middle of the gate's hold circle")
    reg.own("btn_video_star", "ui", video_star_button(), "round button: a star for watching a video")
    reg.own("btn_video_coins", "ui", video_coins_button(), "round button: twice the coins for watching a video")
    # Treasures that wait in the gift box until a gift unlocks them.
    reg.emoji("treasure_crown", "items", "crown", 150, "a golden crown (a gift-box treasure)")
    reg.emoji("treasure_unicorn", "items", "unicorn", 150, "a unicorn toy (a gift-box treasure)")
    reg.emoji("treasure_wand", "items", "magic-wand", 150, "a magic wand (a gift-box treasure)")
    reg.own("ui_disc", "ui", disc(), "a plain white disc for tinting (rings, hold circles)", quantize=False)
