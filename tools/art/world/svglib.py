"""Small helpers for drawing PlayTown's world art as SVG.

House style: bright fills, a soft vertical shade on every shape, an outline in a darker tone of
the fill (never black), round joins everywhere and a white shine on the upper left. Every drawing
function returns SVG text; `Svg` collects the pieces and the gradient definitions.
"""

import colorsys
import math

OUTLINE_MIX = "#3b2448"  # the warm plum that every outline leans towards

PALETTE = {
    "red": "#ff5a5f", "orange": "#ff9f1c", "yellow": "#ffd23f", "green": "#5bc85b",
    "lime": "#a5e05a", "teal": "#2ec4b6", "blue": "#3a86ff", "sky": "#8fd3ff",
    "purple": "#8e6cef", "pink": "#ff7eb6", "wood": "#c98b4e", "lightwood": "#e8b67a",
    "cream": "#fff3d6", "white": "#ffffff", "grey": "#b8c2cc", "darkwood": "#9a6234",
}


def _hex(c):
    c = c.lstrip("#")
    if len(c) == 3:
        c = "".join(ch * 2 for ch in c)
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def _fmt(rgb):
    return "#%02x%02x%02x" % tuple(max(0, min(255, int(round(v)))) for v in rgb)


def mix(a, b, t):
    """Blend colour a towards b by t (0..1)."""
    ra, rb = _hex(a), _hex(b)
    return _fmt(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def lighter(c, t=0.35):
    return mix(c, "#ffffff", t)


def darker(c, t=0.25):
    return mix(c, "#2a1838", t)


def outline_of(c):
    """The outline colour for a fill: the fill pulled strongly towards the house plum."""
    r, g, b = (v / 255 for v in _hex(c))
    h, l, s = colorsys.rgb_to_hls(r, g, b)
    r2, g2, b2 = colorsys.hls_to_rgb(h, max(0.0, l * 0.45), min(1.0, s * 0.9 + 0.1))
    return mix(_fmt((r2 * 255, g2 * 255, b2 * 255)), OUTLINE_MIX, 0.35)


def f(v):
    """Compact number formatting for SVG attributes."""
    if isinstance(v, float):
        s = "%.2f" % v
        s = s.rstrip("0").rstrip(".")
        return s if s not in ("", "-0") else "0"
    return str(v)


class Svg:
    def __init__(self, w, h, view=None):
        self.w, self.h = w, h
        self.view = view or (0, 0, w, h)
        self.defs = []
        self.body = []
        self._ids = 0
        self._grads = {}

    # ---- definitions -------------------------------------------------------------------
    def uid(self, prefix="g"):
        self._ids += 1
        return "%s%d" % (prefix, self._ids)

    def vgrad(self, top, bottom, mid=None):
        """A top-to-bottom gradient; returns a fill reference. Identical gradients are shared."""
        key = ("v", top, bottom, mid)
        if key in self._grads:
            return self._grads[key]
        gid = self.uid("lg")
        stops = [(0, top)] + ([(0.5, mid)] if mid else []) + [(1, bottom)]
        s = "".join('<stop offset="%s" stop-color="%s"/>' % (f(o), c) for o, c in stops)
        self.defs.append('<linearGradient id="%s" x1="0" y1="0" x2="0" y2="1">%s</linearGradient>' % (gid, s))
        ref = "url(#%s)" % gid
        self._grads[key] = ref
        return ref

    def lgrad(self, stops, x1=0, y1=0, x2=0, y2=1, units=None):
        gid = self.uid("lg")
        s = "".join('<stop offset="%s" stop-color="%s"%s/>' % (
            f(o), c, (' stop-opacity="%s"' % f(a)) if a is not None else "")
            for o, c, a in [(st + (None,))[:3] for st in stops])
        u = ' gradientUnits="%s"' % units if units else ""
        self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s"%s>%s</linearGradient>' % (
            gid, f(x1), f(y1), f(x2), f(y2), u, s))
        return "url(#%s)" % gid

    def rgrad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, units=None):
        gid = self.uid("rg")
        s = "".join('<stop offset="%s" stop-color="%s"%s/>' % (
            f(o), c, (' stop-opacity="%s"' % f(a)) if a is not None else "")
            for o, c, a in [(st + (None,))[:3] for st in stops])
        fxy = ""
        if fx is not None:
            fxy = ' fx="%s" fy="%s"' % (f(fx), f(fy))
        u = ' gradientUnits="%s"' % units if units else ""
        self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s"%s%s>%s</radialGradient>' % (
            gid, f(cx), f(cy), f(r), fxy, u, s))
        return "url(#%s)" % gid

    def shade(self, c, amount=0.18):
        """The house shading of a flat colour: a little lighter on top, a little darker below."""
        return self.vgrad(lighter(c, amount), darker(c, amount * 0.7))

    def clip(self, inner):
        cid = self.uid("cp")
        self.defs.append('<clipPath id="%s">%s</clipPath>' % (cid, inner))
        return "url(#%s)" % cid

    def blur_filter(self, std):
        fid = self.uid("bl")
        self.defs.append('<filter id="%s" x="-50%%" y="-50%%" width="200%%" height="200%%">'
                         '<feGaussianBlur stdDeviation="%s"/></filter>' % (fid, f(std)))
        return "url(#%s)" % fid

    # ---- output -------------------------------------------------------------------------
    def add(self, *parts):
        for p in parts:
            if p:
                self.body.append(p)
        return self

    def text(self):
        vb = " ".join(f(v) for v in self.view)
        return ('<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
                'width="%s" height="%s" viewBox="%s">\n<defs>%s</defs>\n%s\n</svg>\n' % (
                    f(self.w), f(self.h), vb, "".join(self.defs), "\n".join(self.body)))


# ---- shape primitives (return SVG text) ----------------------------------------------------

def _style(fill, stroke, sw, extra=""):
    s = 'fill="%s"' % fill
    if stroke and sw:
        s += ' stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"' % (stroke, f(sw))
    return s + extra


def rect(x, y, w, h, fill, r=0, stroke=None, sw=0, extra=""):
    rr = ' rx="%s"' % f(min(r, w / 2, h / 2)) if r else ""
    return '<rect x="%s" y="%s" width="%s" height="%s"%s %s/>' % (f(x), f(y), f(w), f(h), rr, _style(fill, stroke, sw, extra))


def circle(cx, cy, r, fill, stroke=None, sw=0, extra=""):
    return '<circle cx="%s" cy="%s" r="%s" %s/>' % (f(cx), f(cy), f(r), _style(fill, stroke, sw, extra))


def ellipse(cx, cy, rx, ry, fill, stroke=None, sw=0, extra=""):
    return '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" %s/>' % (f(cx), f(cy), f(rx), f(ry), _style(fill, stroke, sw, extra))


def path(d, fill, stroke=None, sw=0, extra=""):
    return '<path d="%s" %s/>' % (d, _style(fill, stroke, sw, extra))


def line(x1, y1, x2, y2, stroke, sw, extra=""):
    return ('<line x1="%s" y1="%s" x2="%s" y2="%s" stroke="%s" stroke-width="%s" stroke-linecap="round"%s/>'
            % (f(x1), f(y1), f(x2), f(y2), stroke, f(sw), extra))


def polyline(pts, stroke, sw, fill="none", extra=""):
    p = " ".join("%s,%s" % (f(x), f(y)) for x, y in pts)
    return ('<polyline points="%s" fill="%s" stroke="%s" stroke-width="%s" stroke-linecap="round" '
            'stroke-linejoin="round"%s/>' % (p, fill, stroke, f(sw), extra))


def polygon(pts, fill, stroke=None, sw=0, extra=""):
    p = " ".join("%s,%s" % (f(x), f(y)) for x, y in pts)
    return '<polygon points="%s" %s/>' % (p, _style(fill, stroke, sw, extra))


def group(parts, transform=None, extra=""):
    t = ' transform="%s"' % transform if transform else ""
    return "<g%s%s>%s</g>" % (t, extra, "".join(p for p in parts if p))


def rrect_path(x, y, w, h, r):
    r = min(r, w / 2, h / 2)
    return ("M%s,%s h%s a%s,%s 0 0 1 %s,%s v%s a%s,%s 0 0 1 -%s,%s h-%s a%s,%s 0 0 1 -%s,-%s v-%s "
            "a%s,%s 0 0 1 %s,-%s z" % (
                f(x + r), f(y), f(w - 2 * r), f(r), f(r), f(r), f(r), f(h - 2 * r), f(r), f(r), f(r), f(r),
                f(w - 2 * r), f(r), f(r), f(r), f(r), f(h - 2 * r), f(r), f(r), f(r), f(r)))


def star_points(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        a = math.radians(rot + i * 180 / n)
        r = ro if i % 2 == 0 else ri
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def round_star_path(cx, cy, ro, ri, n=5, rot=-90, round_k=0.18):
    """A star with rounded tips (quadratic corners) - friendlier than a sharp one."""
    pts = star_points(cx, cy, ro, ri, n, rot)
    m = len(pts)
    d = []
    for i in range(m):
        p0, p1, p2 = pts[i - 1], pts[i], pts[(i + 1) % m]
        a = (p1[0] + (p0[0] - p1[0]) * round_k, p1[1] + (p0[1] - p1[1]) * round_k)
        b = (p1[0] + (p2[0] - p1[0]) * round_k, p1[1] + (p2[1] - p1[1]) * round_k)
        d.append(("M" if i == 0 else "L") + "%s,%s Q%s,%s %s,%s" % (f(a[0]), f(a[1]), f(p1[0]), f(p1[1]), f(b[0]), f(b[1])))
    return " ".join(d) + " Z"


def heart_path(cx, cy, s):
    """A plump heart of width about 2*s centred on (cx, cy)."""
    return ("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" % (
        f(cx), f(cy + s * 0.95),
        f(cx - s * 0.35), f(cy + s * 0.65), f(cx - s * 1.05), f(cy + s * 0.25), f(cx - s * 1.0), f(cy - s * 0.3),
        f(cx - s * 0.95), f(cy - s * 0.85), f(cx - s * 0.2), f(cy - s * 1.0), f(cx), f(cy - s * 0.45),
        f(cx + s * 0.2), f(cy - s * 1.0), f(cx + s * 0.95), f(cy - s * 0.85), f(cx + s * 1.0), f(cy - s * 0.3),
        f(cx + s * 1.05), f(cy + s * 0.25), f(cx + s * 0.35), f(cy + s * 0.65), f(cx), f(cy + s * 0.95)))


def cloud_path(cx, cy, w, h):
    """A fluffy cloud made of bumps, width w and height h."""
    x0, y0 = cx - w / 2, cy + h / 2
    bumps = [(0.18, 0.55), (0.38, 0.95), (0.62, 0.8), (0.82, 0.5)]
    d = "M%s,%s " % (f(x0 + w * 0.08), f(y0))
    px = x0 + w * 0.08
    for bx, bh in bumps:
        nx = x0 + w * min(0.92, bx + 0.2)
        d += "C%s,%s %s,%s %s,%s " % (f(px - w * 0.05), f(y0 - h * bh * 1.1), f(nx + w * 0.05), f(y0 - h * bh * 1.1), f(nx), f(y0 - h * 0.08))
        px = nx
    d += "Q%s,%s %s,%s Z" % (f(x0 + w), f(y0), f(x0 + w * 0.92 - w * 0.02), f(y0))
    return d


# ---- composite pieces ------------------------------------------------------------------------

def shape(svg, kind, *args, fill="#ff5a5f", sw=6, shade=True, stroke=None, extra=""):
    """A house-style shape: shaded fill and darker outline. kind is rect/circle/ellipse/path/polygon."""
    fl = svg.shade(fill) if shade else fill
    st = stroke or outline_of(fill)
    if kind == "rect":
        x, y, w, h, r = args
        return rect(x, y, w, h, fl, r, st, sw, extra)
    if kind == "circle":
        return circle(*args, fill=fl, stroke=st, sw=sw, extra=extra)
    if kind == "ellipse":
        return ellipse(*args, fill=fl, stroke=st, sw=sw, extra=extra)
    if kind == "path":
        return path(args[0], fl, st, sw, extra)
    if kind == "polygon":
        return polygon(args[0], fl, st, sw, extra)
    raise ValueError(kind)


def shine_rect(x, y, w, h, r=None, opacity=0.35):
    """The white shine strip along the top-left of a rounded box."""
    r = r if r is not None else min(w, h) * 0.4
    return rect(x, y, w, h, "#ffffff", r, extra=' opacity="%s"' % f(opacity))


def shine_ellipse(cx, cy, rx, ry, opacity=0.4, rot=-30):
    return ellipse(cx, cy, rx, ry, "#ffffff", extra=' opacity="%s" transform="rotate(%s %s %s)"' % (
        f(opacity), f(rot), f(cx), f(cy)))


def soft_shadow(cx, cy, rx, ry, opacity=0.18):
    return ellipse(cx, cy, rx, ry, "#2a1838", extra=' opacity="%s"' % f(opacity))


def text_el(x, y, s, size, fill="#ffffff", stroke=None, sw=0, family="Quicksand", weight="bold", anchor="middle", extra=""):
    st = ""
    if stroke:
        st = ' stroke="%s" stroke-width="%s" stroke-linejoin="round" paint-order="stroke"' % (stroke, f(sw))
    esc = s.replace("&", "&amp;").replace("<", "&lt;").replace(">", "&gt;")
    return ('<text x="%s" y="%s" font-family="%s" font-weight="%s" font-size="%s" text-anchor="%s" fill="%s"%s%s>%s</text>'
            % (f(x), f(y), family, weight, f(size), anchor, fill, st, extra, esc))
