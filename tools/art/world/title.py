"""The title: one bubbly picture per letter of PLAYTOWN, a title figure that waves, and the logo
plate behind them."""

from svglib import Svg, circle, darker, ellipse, f, lighter, outline_of, path, rect, round_star_path, shape

LETTERS = [("P", "#ff5a5f"), ("L", "#ff9f1c"), ("A", "#ffd23f"), ("Y", "#5bc85b"),
           ("T", "#2ec4b6"), ("O", "#3a86ff"), ("W", "#8e6cef"), ("N", "#ff7eb6")]
WIDTH = {"W": 300, "O": 250, "A": 250, "N": 240, "Y": 240}


def letter(ch, color, idx):
    w = WIDTH.get(ch, 220)
    h = 280
    s = Svg(w, h)
    x, y = w / 2, 232
    font = 'font-family="Quicksand" font-weight="bold" font-size="250" text-anchor="middle"'
    edge = outline_of(color)
    rot = (-6, 5, -4, 6, -5, 4, -6, 5)[idx % 8]
    t = 'transform="rotate(%s %s %s)"' % (rot, f(x), f(h / 2))
    # fat outline for the bubble look, then a white rim, then the shaded fill and a shine
    s.add('<g %s>' % t)
    s.add('<text x="%s" y="%s" %s fill="#2a1838" stroke="#2a1838" stroke-width="44" stroke-linejoin="round" '
          'opacity="0.25">%s</text>' % (f(x), f(y + 10), font, ch))
    s.add('<text x="%s" y="%s" %s fill="%s" stroke="%s" stroke-width="44" stroke-linejoin="round">%s</text>' % (
        f(x), f(y), font, edge, edge, ch))
    s.add('<text x="%s" y="%s" %s fill="#ffffff" stroke="#ffffff" stroke-width="26" stroke-linejoin="round">%s</text>' % (
        f(x), f(y), font, ch))
    s.add('<text x="%s" y="%s" %s fill="%s" stroke="%s" stroke-width="12" stroke-linejoin="round">%s</text>' % (
        f(x), f(y), font, s.vgrad(lighter(color, 0.35), darker(color, 0.12)), color, ch))
    clip = s.clip('<text x="%s" y="%s" %s>%s</text>' % (f(x), f(y), font, ch))
    s.add(rect(0, 0, w, 120, "#ffffff", extra=' opacity="0.35" clip-path="%s"' % clip))
    s.add("</g>")
    return s


def figure():
    """A cheerful girl waving, the title figure; 380 x 560, feet at y 548."""
    s = Svg(380, 560)
    skin, edge = "#ffd2a6", "#b9754a"
    hair, hedge = "#8a4b2a", "#5a2e18"
    dress = "#ff5a8a"
    s.add(ellipse(190, 548, 110, 12, "#2a1838", extra=' opacity="0.18"'))
    # legs and shoes
    for x in (160, 220):
        s.add(rect(x - 14, 420, 28, 110, skin, 14, edge, 5))
        s.add(shape(s, "path", "M%s,520 Q%s,500 %s,510 L%s,540 Q%s,550 %s,546 Z" % (x - 22, x + 4, x + 28, x + 30, x, x - 22),
                    fill="#3a86ff", sw=5))
    # dress
    s.add(shape(s, "path", "M140,250 Q190,236 240,250 L290,440 Q190,470 90,440 Z", fill=dress, sw=6))
    for px, py in ((150, 380), (200, 410), (240, 370), (180, 330)):
        s.add(circle(px, py, 9, "#ffffff", extra=' opacity="0.85"'))
    # arms: left down, right waving up
    s.add(path("M146,270 Q110,330 118,380", "none", edge, 32))
    s.add(path("M146,270 Q110,330 118,380", "none", skin, 22))
    s.add(circle(118, 384, 20, skin, edge, 5))
    s.add(path("M236,268 Q320,250 338,176", "none", edge, 32))
    s.add(path("M236,268 Q320,250 338,176", "none", skin, 22))
    s.add(circle(340, 164, 24, skin, edge, 5))
    # head and hair
    s.add(circle(118, 130, 44, hair, hedge, 6))
    s.add(circle(262, 130, 44, hair, hedge, 6))
    s.add(circle(190, 150, 100, s.vgrad(lighter(skin, 0.1), skin), edge, 6))
    s.add(path("M92,140 Q96,44 190,44 Q284,44 288,140 Q250,96 190,100 Q140,100 92,140 Z", hair, hedge, 6))
    for x in (118, 262):
        s.add(circle(x, 92, 18, "#ffd23f", outline_of("#ffd23f"), 4))
    # face
    for x in (155, 225):
        s.add(ellipse(x, 158, 13, 17, "#3b2448"))
        s.add(circle(x + 4, 152, 5, "#ffffff"))
    for x in (130, 250):
        s.add(ellipse(x, 192, 18, 11, "#ff9fb5", extra=' opacity="0.8"'))
    # no mouth: the menu lays its talking lips (menu_lips_*) over the face at (190, 212)
    return s


def logo_plate():
    """A cloud-shaped plate the title letters sit on, 1500 x 420."""
    s = Svg(1500, 420)
    d = ("M120,330 Q30,330 40,250 Q50,170 140,180 Q150,80 270,90 Q330,20 450,60 Q540,10 640,50 Q740,0 840,50 "
         "Q940,10 1040,60 Q1150,20 1220,90 Q1350,80 1360,180 Q1460,170 1460,260 Q1460,340 1370,330 Z")
    s.add(path(d, "#2a1838", extra=' opacity="0.15" transform="translate(0 14)"'))
    s.add(path(d, s.vgrad("#ffffff", "#e6f5ff"), "#9fc3e0", 8))
    for x, y in ((200, 300), (1300, 290), (760, 360)):
        s.add(path(round_star_path(x, y, 26, 11), "#ffd23f", outline_of("#ffd23f"), 4))
    return s


def build(reg):
    for i, (ch, c) in enumerate(LETTERS):
        reg.own("title_%s%s" % (ch, "_2" if ch in "".join(l for l, _ in LETTERS[:i]) else ""), "ui",
                letter(ch, c, i), "title letter %s of PLAYTOWN (%s)" % (ch, c), trim=True)
    reg.own("title_figure", "ui", figure(), "title figure: a girl waving", {"feet": (190, 548)})
    reg.own("title_plate", "ui", logo_plate(), "cloud plate behind the title letters")
