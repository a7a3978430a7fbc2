"""Props of the mini-games and the snow place: holes of the hammer game, the basketball hoop, the
claw machine with its claw and joystick, and the snowman parts."""

from svglib import (Svg, circle, darker, ellipse, f, lighter, line, outline_of, path, polygon, rect, shape,
                    shine_rect, star_points)


def hole(front):
    """A hole in the grass, 300 x 140. The back part is drawn under the popping character, the
    front rim over it; both share one frame. Rim centre (150, 70)."""
    s = Svg(300, 140)
    if not front:
        s.add(ellipse(150, 70, 140, 56, "#6b4a30", "#4a2e18", 6))
        s.add(ellipse(150, 76, 116, 40, "#3a2416"))
    else:
        s.add(path("M10,70 Q150,150 290,70 Q290,128 150,134 Q10,128 10,70 Z", s.shade("#a5723f"), "#5a3a20", 6))
        s.add(path("M40,104 Q150,140 260,104", "none", "#7bd36b", 10))
    return s


def hoop(part):
    """The basketball hoop, 300 x 420: 'back' is the board, post and rim's back; 'front' is the net and the
    rim's front edge drawn over the ball. Goal (rim centre) at (150, 200)."""
    s = Svg(300, 420)
    if part == "back":
        s.add(shape(s, "rect", 140, 180, 20, 240, 8, fill="#9aa8b8", sw=5))
        s.add(shape(s, "rect", 30, 20, 240, 170, 20, fill="#ffffff", sw=6, stroke="#5e6b78"))
        s.add(rect(100, 80, 100, 80, "none", 6, "#ff5a5f", 8))
        s.add(ellipse(150, 200, 80, 16, "none", "#c9432a", 8))
    else:
        for i in range(7):
            x0 = 76 + i * 24.6
            s.add(line(x0, 204, 110 + i * 13.3, 300, "#ffffff", 5))
        for y in (232, 262, 292):
            s.add(line(90 + (y - 232) * 0.3, y, 210 - (y - 232) * 0.3, y, "#ffffff", 4))
        s.add(path("M70,200 Q150,236 230,200", "none", "#ff7a3a", 10))
    return s


def hoop_base():
    """The foot of the hoop's post, 160 x 100: the post (x 70..90, the hoop's own post at its
    scale) running down into a padded base that stands on the court."""
    s = Svg(160, 100)
    s.add(ellipse(80, 94, 74, 6, "#2a1838", extra=' opacity="0.2"'))
    s.add(shape(s, "rect", 70, 0, 20, 50, 6, fill="#9aa8b8", sw=5))
    s.add(shape(s, "rect", 14, 40, 132, 54, 14, fill="#3a86ff", sw=6))
    s.add(rect(28, 50, 104, 10, "#ffffff", 5, extra=' opacity="0.35"'))
    s.add(path("M60,48 L60,86 M100,48 L100,86", "none", darker("#3a86ff", 0.25), 4))
    return s


def ball_rack():
    """A ball cart on wheels, 300 x 220: its top tray (top at y 30) where the ball to throw waits,
    and three more balls on its lower shelf."""
    s = Svg(300, 220)
    steel = "#9aa8b8"
    s.add(ellipse(150, 212, 130, 8, "#2a1838", extra=' opacity="0.2"'))
    for x in (40, 260):
        s.add(shape(s, "rect", x - 8, 30, 16, 160, 6, fill=steel, sw=5))
    s.add(shape(s, "rect", 20, 30, 260, 22, 10, fill="#ff9f1c", sw=5))
    s.add(shape(s, "rect", 30, 150, 240, 16, 8, fill=steel, sw=5))
    for x, c in ((90, "#ff7a3a"), (150, "#ffd23f"), (210, "#ff7a3a")):
        s.add(shape(s, "circle", x, 120, 30, fill=c, sw=5))
        s.add(path("M%d,92 Q%d,120 %d,148 M%d,120 L%d,120" % (x, x + 16, x, x - 30, x + 30), "none", outline_of(c), 3))
    for x in (40, 260):
        s.add(shape(s, "circle", x, 196, 14, fill="#4a4a5a", sw=4))
        s.add(circle(x, 196, 5, "#c9d6e3"))
    return s


def claw_machine():
    """The claw machine cabinet, 700 x 1000: glass box from (60, 120) to (640, 640); the chute opening
    at (540, 700); the toys lie on the floor at y 620."""
    s = Svg(700, 1000)
    c = "#ff7eb6"
    s.add(ellipse(350, 988, 320, 12, "#2a1838", extra=' opacity="0.2"'))
    s.add(shape(s, "rect", 20, 20, 660, 110, 30, fill=c, sw=8))
    for x in range(70, 660, 60):
        s.add(circle(x, 75, 14, "#ffd23f", outline_of("#ffd23f"), 3))
    s.add(rect(40, 120, 620, 530, "#e9f7ff", 10, "#9fb6d0", 8, extra=' fill-opacity="0.35"'))
    s.add(line(100, 150, 160, 600, "#ffffff", 14, extra=' opacity="0.45"'))
    s.add(shape(s, "rect", 20, 640, 660, 340, 30, fill=c, sw=8))
    s.add(rect(470, 680, 150, 110, "#3a2a30", 20, outline_of(c), 6))
    s.add(rect(80, 690, 320, 90, lighter(c, 0.35), 20, outline_of(c), 5))
    s.add(polygon(star_points(350, 880, 50, 22), "#ffd23f", outline_of("#ffd23f"), 5))
    s.add(rect(44, 120, 612, 20, "#9aa8b8", 6, "#5e6b78", 4))
    return s


def claw(open_):
    """The claw, 200 x 260, hanging from its cable at (100, 0); it grips at (100, 220)."""
    s = Svg(200, 260)
    s.add(line(100, 0, 100, 80, "#5e6b78", 8))
    s.add(shape(s, "rect", 64, 76, 72, 50, 16, fill="#c5d3e0", sw=5))
    spread = 70 if open_ else 30
    for sx in (-1, 1):
        d = "M%s,120 Q%s,170 %s,230 L%s,238 Q%s,180 %s,126 Z" % (
            100 + sx * 20, 100 + sx * (spread + 20), 100 + sx * (spread - 10), 100 + sx * (spread - 24),
            100 + sx * spread, 100 + sx * 8)
        s.add(shape(s, "path", d, fill="#c5d3e0", sw=5))
    s.add(circle(100, 100, 10, "#ffd23f", outline_of("#ffd23f"), 3))
    return s


def joystick():
    """The claw machine's joystick, 160 x 220; pivot at (80, 190)."""
    s = Svg(160, 220)
    s.add(shape(s, "ellipse", 80, 196, 70, 20, fill="#3a3340", sw=5))
    s.add(shape(s, "rect", 72, 60, 16, 140, 8, fill="#9aa8b8", sw=4))
    s.add(shape(s, "circle", 80, 52, 44, fill="#ff5a5f", sw=6))
    s.add(circle(66, 38, 12, "#ffffff", extra=' opacity="0.6"'))
    return s


def snow_ball(r, buttons=0):
    s = Svg(2 * r + 12, 2 * r + 12)
    c = r + 6
    s.add(circle(c, c, r, s.vgrad("#ffffff", "#d6ecfb"), "#8fb4d6", 6))
    s.add(circle(c - r * 0.4, c - r * 0.4, r * 0.18, "#ffffff"))
    for i in range(buttons):
        s.add(circle(c, c - r * 0.4 + i * r * 0.4, r * 0.09, "#3b3346"))
    return s


def snow_head():
    s = snow_ball(80)
    s.add(circle(62, 70, 9, "#3b3346"))
    s.add(circle(110, 70, 9, "#3b3346"))
    for i, x in enumerate(range(56, 124, 14)):
        s.add(circle(x, 116 + (6 if i in (1, 2, 3) else 0), 5, "#3b3346"))
    s.add(ellipse(50, 96, 12, 7, "#ffb3c6", extra=' opacity="0.8"'))
    s.add(ellipse(122, 96, 12, 7, "#ffb3c6", extra=' opacity="0.8"'))
    return s


def carrot_nose():
    s = Svg(110, 50)
    s.add(shape(s, "path", "M8,25 Q10,8 26,10 L104,24 L26,40 Q10,42 8,25 Z", fill="#ff9f1c", sw=4))
    for x in (40, 62):
        s.add(line(x, 18, x + 4, 30, darker("#ff9f1c", 0.2), 3))
    return s


def stick_arm():
    s = Svg(200, 110)
    s.add(path("M10,100 L150,30 M110,50 L140,10 M150,30 L190,36", "none", "#6b4a30", 10))
    return s


def ice_block():
    """A block of ice with a turtle frozen inside, 280 x 220."""
    s = Svg(280, 220)
    s.add(path("M20,40 L140,10 L260,40 L270,190 L150,212 L10,190 Z", s.vgrad("#e6f7ff", "#9fd6f5"), "#6cb2dc", 6,
               extra=' fill-opacity="0.9"'))
    s.add(path("M40,60 L120,40 M50,90 L90,80", "none", "#ffffff", 8, extra=' opacity="0.8"'))
    s.add(path("M150,120 L200,150 M170,100 L150,160", "none", "#ffffff", 4, extra=' opacity="0.7"'))
    return s


def build(reg):
    reg.own("game_hole", "furniture", hole(False), "hammer game hole (back part, under the character)",
            {"rim centre": (150, 70)})
    reg.own("game_hole_front", "furniture", hole(True), "hammer game hole front rim (same frame, over the character)",
            {"rim centre": (150, 70)})
    reg.own("basket_hoop", "furniture", hoop("back"), "basketball hoop: board, post and rim", {"goal": (150, 200)})
    reg.own("basket_hoop_net", "furniture", hoop("front"), "basketball hoop net and rim front (same frame, over the "
            "ball)", {"goal": (150, 200)})
    reg.own("basket_hoop_base", "furniture", hoop_base(), "the foot of the hoop's post: a padded base on the court",
            {"post top": (80, 0)})
    reg.own("basket_ball_rack", "furniture", ball_rack(), "a ball cart on wheels, the ball to throw waits on its top tray",
            {"tray top": (150, 30)})
    reg.own("claw_machine", "furniture", claw_machine(), "claw machine cabinet with its glass box",
            {"glass box top-left": (60, 140), "glass box bottom-right": (640, 640), "chute opening": (545, 735)})
    reg.own("claw_open", "furniture", claw(True), "the machine's claw, open", {"cable top": (100, 0), "grip": (100, 220)})
    reg.own("claw_closed", "furniture", claw(False), "the machine's claw, closed",
            {"cable top": (100, 0), "grip": (100, 220)})
    reg.own("claw_joystick", "furniture", joystick(), "claw machine joystick", {"pivot": (80, 190)})
    reg.own("snowman_bottom", "items", snow_ball(120, 0), "snowman part: big bottom snowball")
    reg.own("snowman_middle", "items", snow_ball(95, 3), "snowman part: middle snowball with buttons")
    reg.own("snowman_head", "items", snow_head(), "snowman part: the head with a smile")
    reg.own("snowman_nose", "items", carrot_nose(), "snowman part: carrot nose")
    reg.own("snowman_arm", "items", stick_arm(), "snowman part: stick arm (flip x for the other one)")
    reg.own("ice_block", "items", ice_block(), "block of ice (put the turtle behind it)")
