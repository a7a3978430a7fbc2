"""Small SVG writing kit for the character art.

Everything is plain SVG text. Shapes know how to draw their outline pass and their
fill pass separately, so that a group of shapes can be drawn as one sticker: all
outlines first, then all fills on top. The parts of a garment or a body then join
without seams, and only the outer edge carries the dark line.
"""

import math


# ---------------------------------------------------------------- colours

def _rgb(hexcol):
    h = hexcol.lstrip('#')
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def _hex(rgb):
    return '#%02x%02x%02x' % tuple(max(0, min(255, int(round(c)))) for c in rgb)


def shade(col, f):
    """f < 1 darkens (multiplies), f > 1 lightens (mixes towards white)."""
    r, g, b = _rgb(col)
    if f <= 1:
        # darken with a little warmth kept, so outlines of skin stay brown, not grey
        return _hex((r * f, g * f * 0.97, b * f * 0.95))
    t = f - 1
    return _hex((r + (255 - r) * t, g + (255 - g) * t, b + (255 - b) * t))


def mix(a, b, t):
    ra, ga, ba = _rgb(a)
    rb, gb, bb = _rgb(b)
    return _hex((ra + (rb - ra) * t, ga + (gb - ga) * t, ba + (bb - ba) * t))


def outline_of(col):
    return shade(col, 0.62)


# ---------------------------------------------------------------- numbers

def f(v):
    """Compact number for SVG text."""
    s = '%.2f' % v
    s = s.rstrip('0').rstrip('.')
    return '0' if s in ('-0', '') else s


def pt(p):
    return '%s,%s' % (f(p[0]), f(p[1]))


def lerp(a, b, t):
    return (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t)


def poly_length(points):
    return sum(math.dist(points[i], points[i + 1]) for i in range(len(points) - 1))


def poly_portion(points, t0, t1):
    """The part of a polyline between fractions t0 and t1 of its length."""
    total = poly_length(points)
    a, b = t0 * total, t1 * total
    out = []
    run = 0.0
    for i in range(len(points) - 1):
        p, q = points[i], points[i + 1]
        seg = math.dist(p, q)
        s0, s1 = run, run + seg
        if s1 >= a and s0 <= b and seg > 0:
            u0 = max(0.0, (a - s0) / seg)
            u1 = min(1.0, (b - s0) / seg)
            pa, pb = lerp(p, q, u0), lerp(p, q, u1)
            if not out:
                out.append(pa)
            out.append(pb)
        run = s1
    return out


def attrs(**kw):
    parts = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip('_').replace('_', '-')
        if isinstance(v, float):
            v = f(v)
        parts.append('%s="%s"' % (k, v))
    return ' '.join(parts)


# ---------------------------------------------------------------- shapes

class Shape:
    """A filled shape with an outline pass and a fill pass."""

    def outline(self, col, w):
        raise NotImplementedError

    def fill(self, col):
        raise NotImplementedError


class Path(Shape):
    def __init__(self, d):
        self.d = d

    def outline(self, col, w):
        return '<path d="%s" fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>' % (
            self.d, col, col, f(2 * w))

    def fill(self, col):
        return '<path d="%s" fill="%s"/>' % (self.d, col)


class Ellipse(Shape):
    def __init__(self, cx, cy, rx, ry=None, rot=0):
        self.cx, self.cy, self.rx, self.ry, self.rot = cx, cy, rx, ry if ry is not None else rx, rot

    def _geo(self):
        g = 'cx="%s" cy="%s" rx="%s" ry="%s"' % (f(self.cx), f(self.cy), f(self.rx), f(self.ry))
        if self.rot:
            g += ' transform="rotate(%s %s %s)"' % (f(self.rot), f(self.cx), f(self.cy))
        return g

    def outline(self, col, w):
        return '<ellipse %s fill="%s" stroke="%s" stroke-width="%s"/>' % (self._geo(), col, col, f(2 * w))

    def fill(self, col):
        return '<ellipse %s fill="%s"/>' % (self._geo(), col)


class Stroke(Shape):
    """A thick line along a polyline (limbs, sleeves, trouser legs)."""

    def __init__(self, points, width, cap='round', smooth=True):
        self.points, self.width, self.cap, self.smooth = points, width, cap, smooth

    def _d(self):
        p = self.points
        if len(p) == 2 or not self.smooth:
            return 'M' + ' L'.join(pt(q) for q in p)
        # round the joints with quadratic curves through the midpoints
        d = 'M' + pt(p[0])
        for i in range(1, len(p) - 1):
            m = lerp(p[i], p[i + 1], 0.5) if i < len(p) - 2 else p[i + 1]
            d += ' Q%s %s' % (pt(p[i]), pt(m))
        return d

    def outline(self, col, w):
        return '<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="%s" stroke-linejoin="round"/>' % (
            self._d(), col, f(self.width + 2 * w), self.cap)

    def fill(self, col):
        return '<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="%s" stroke-linejoin="round"/>' % (
            self._d(), col, f(self.width), self.cap)


def sticker(shapes, fill, line, w):
    """All outlines, then all fills: one seamless outlined blob."""
    out = [s.outline(line, w) for s in shapes]
    out += [s.fill(fill) for s in shapes]
    return '\n'.join(out)


def line(points, col, w, cap='round', opacity=None, smooth=True):
    s = Stroke(points, w, cap, smooth)
    el = s.fill(col)
    if opacity is not None:
        el = el.replace('/>', ' opacity="%s"/>' % f(opacity))
    return el


def circle(cx, cy, r, col, opacity=None, stroke=None, sw=None):
    return '<circle %s/>' % attrs(cx=f(cx), cy=f(cy), r=f(r), fill=col, opacity=opacity,
                                  stroke=stroke, stroke_width=None if sw is None else f(sw))


def ellipse(cx, cy, rx, ry, col, opacity=None, rot=0, stroke=None, sw=None):
    tr = None if not rot else 'rotate(%s %s %s)' % (f(rot), f(cx), f(cy))
    return '<ellipse %s/>' % attrs(cx=f(cx), cy=f(cy), rx=f(rx), ry=f(ry), fill=col, opacity=opacity,
                                   transform=tr, stroke=stroke, stroke_width=None if sw is None else f(sw))


def path(d, fill='none', stroke=None, sw=None, opacity=None, cap='round', join='round', extra=None):
    s = '<path d="%s" fill="%s"' % (d, fill)
    if stroke:
        s += ' stroke="%s" stroke-width="%s" stroke-linecap="%s" stroke-linejoin="%s"' % (stroke, f(sw), cap, join)
    if opacity is not None:
        s += ' opacity="%s"' % f(opacity)
    if extra:
        s += ' ' + extra
    return s + '/>'


def group(body, transform=None, opacity=None, clip=None, mask=None):
    a = attrs(transform=transform, opacity=opacity,
              clip_path=None if clip is None else 'url(#%s)' % clip,
              mask=None if mask is None else 'url(#%s)' % mask)
    return '<g %s>\n%s\n</g>' % (a, body) if a else '<g>\n%s\n</g>' % body


def star_path(cx, cy, r_out, r_in, n=5, rot=-90):
    pts = []
    for i in range(2 * n):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(rot + i * 180.0 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return 'M' + ' L'.join(pt(p) for p in pts) + ' Z'


def heart_path(cx, cy, s):
    """Heart of about 2s wide, centred on (cx, cy)."""
    return ('M%s C%s %s %s C%s %s %s Z' % (
        pt((cx, cy + s * 0.95)),
        pt((cx - s * 1.3, cy + s * 0.1)), pt((cx - s * 0.95, cy - s * 1.05)), pt((cx, cy - s * 0.45)),
        pt((cx + s * 0.95, cy - s * 1.05)), pt((cx + s * 1.3, cy + s * 0.1)), pt((cx, cy + s * 0.95))))


def flower(cx, cy, r, petal, centre):
    out = []
    for i in range(5):
        a = math.radians(-90 + i * 72)
        out.append(circle(cx + r * 0.55 * math.cos(a), cy + r * 0.55 * math.sin(a), r * 0.48, petal))
    out.append(circle(cx, cy, r * 0.38, centre))
    return '\n'.join(out)


class Doc:
    """One SVG document: a pixel size, a view box in rig units, defs and a body."""

    def __init__(self, width, height, vb=None):
        self.width, self.height = width, height
        self.vb = vb or (0, 0, width, height)
        self.defs = []
        self.body = []
        self._ids = 0

    def uid(self, base):
        self._ids += 1
        return '%s%d' % (base, self._ids)

    def add(self, *els):
        for e in els:
            if e:
                self.body.append(e)

    def text(self):
        head = ('<svg xmlns="http://www.w3.org/2000/svg" width="%s" height="%s" viewBox="%s">\n'
                % (f(self.width), f(self.height), ' '.join(f(v) for v in self.vb)))
        defs = '<defs>\n%s\n</defs>\n' % '\n'.join(self.defs) if self.defs else ''
        return head + defs + '\n'.join(self.body) + '\n</svg>\n'

    # paints -------------------------------------------------------------

    def radial(self, col, opacity=1.0):
        i = self.uid('rg')
        self.defs.append(
            '<radialGradient id="%s"><stop offset="0" stop-color="%s" stop-opacity="%s"/>'
            '<stop offset="1" stop-color="%s" stop-opacity="0"/></radialGradient>' % (i, col, f(opacity), col))
        return 'url(#%s)' % i

    def pattern(self, kind, base, accent, size=24, angle=0):
        """A repeating fill in user space: stripes, dots, checks, zigzag, stars, flowers, hearts."""
        if kind in (None, 'plain'):
            return base
        i = self.uid('pt')
        s = size
        if kind == 'stripes':
            inner = '<rect width="%s" height="%s" fill="%s"/><rect y="%s" width="%s" height="%s" fill="%s"/>' % (
                s, s, base, f(s / 2), s, f(s / 2), accent)
        elif kind == 'vstripes':
            inner = '<rect width="%s" height="%s" fill="%s"/><rect x="%s" width="%s" height="%s" fill="%s"/>' % (
                s, s, base, f(s / 2), f(s / 2), s, accent)
        elif kind == 'dots':
            inner = '<rect width="%s" height="%s" fill="%s"/>%s%s' % (
                s, s, base, circle(s / 4, s / 4, s * 0.14, accent), circle(s * 0.75, s * 0.75, s * 0.14, accent))
        elif kind == 'checks':
            inner = ('<rect width="%s" height="%s" fill="%s"/>'
                     '<rect width="%s" height="%s" fill="%s" opacity="0.55"/>'
                     '<rect width="%s" height="%s" fill="%s" opacity="0.55"/>') % (
                s, s, base, f(s / 2), s, accent, s, f(s / 2), accent)
        elif kind == 'zigzag':
            inner = '<rect width="%s" height="%s" fill="%s"/>%s' % (
                s, s, base, path('M0,%s L%s,%s L%s,%s' % (f(s * 0.5), f(s / 2), f(s * 0.25), s, f(s * 0.5)),
                                  stroke=accent, sw=s * 0.16, cap='butt', join='miter'))
        elif kind == 'stars':
            inner = '<rect width="%s" height="%s" fill="%s"/>%s%s' % (
                s, s, base, path(star_path(s * 0.27, s * 0.27, s * 0.17, s * 0.08), fill=accent),
                path(star_path(s * 0.77, s * 0.77, s * 0.13, s * 0.06), fill=accent))
        elif kind == 'hearts':
            inner = '<rect width="%s" height="%s" fill="%s"/>%s%s' % (
                s, s, base, path(heart_path(s * 0.27, s * 0.27, s * 0.13), fill=accent),
                path(heart_path(s * 0.77, s * 0.77, s * 0.13), fill=accent))
        elif kind == 'flowers':
            inner = '<rect width="%s" height="%s" fill="%s"/>%s%s' % (
                s, s, base, flower(s * 0.27, s * 0.27, s * 0.2, accent, '#ffe36e'),
                flower(s * 0.77, s * 0.77, s * 0.16, '#ffffff', '#ffb347'))
        else:
            raise ValueError(kind)
        tr = ' patternTransform="rotate(%s)"' % f(angle) if angle else ''
        self.defs.append('<pattern id="%s" patternUnits="userSpaceOnUse" width="%s" height="%s"%s>%s</pattern>' % (
            i, s, s, tr, inner))
        return 'url(#%s)' % i

    def clip(self, inner):
        i = self.uid('cp')
        self.defs.append('<clipPath id="%s">%s</clipPath>' % (i, inner))
        return i
