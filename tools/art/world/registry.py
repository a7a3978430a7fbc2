"""The list of world sprites being built: where each SVG source lives, how big its PNG is, what it
shows and its key points. Generator modules add to one `Registry`; build.py renders it."""

import os
import re

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", "..", ".."))
SRC_ROOT = os.path.join(REPO, "assets", "art-src", "world")
SPRITE_ROOT = os.path.join(REPO, "assets", "sprites")
EMOJI_SRC = os.path.join(SRC_ROOT, "emoji")

FOLDERS = ("items", "furniture", "rooms", "ui")


class Entry:
    def __init__(self, name, folder, svg_path, w, h, desc, points=None, source="own", trim=False,
                 trim_group=None, emoji=None, quantize=True):
        self.name, self.folder, self.svg_path = name, folder, svg_path
        self.w, self.h, self.desc = w, h, desc
        self.points = points or {}
        self.source, self.trim, self.trim_group, self.emoji = source, trim, trim_group, emoji
        self.quantize = quantize

    @property
    def png_path(self):
        return os.path.join(SPRITE_ROOT, self.folder, self.name + ".png")


class Registry:
    def __init__(self, emoji_dir):
        self.emoji_dir = emoji_dir  # the unpacked package's icon folder, or None to use our copies
        self.entries = []
        self.names = set()
        self.emoji_used = set()
        self.missing_emoji = []

    # ---- sources -----------------------------------------------------------------------------
    def emoji_text(self, emoji_name):
        """The SVG text of one emoji (colour style), copied into our sources on first use."""
        dst = os.path.join(EMOJI_SRC, emoji_name + ".svg")
        if self.emoji_dir:
            src = os.path.join(self.emoji_dir, "modern", emoji_name + ".svg")
            if not os.path.exists(src):
                src = os.path.join(self.emoji_dir, "flat", emoji_name + ".svg")
            if not os.path.exists(src):
                self.missing_emoji.append(emoji_name)
                return None
            with open(src, encoding="utf-8") as fh:
                text = fh.read()
            os.makedirs(EMOJI_SRC, exist_ok=True)
            with open(dst, "w", encoding="utf-8") as fh:
                fh.write(text)
        elif os.path.exists(dst):
            with open(dst, encoding="utf-8") as fh:
                text = fh.read()
        else:
            self.missing_emoji.append(emoji_name)
            return None
        self.emoji_used.add(emoji_name)
        return text

    def _claim(self, name):
        if name in self.names:
            raise ValueError("sprite name used twice: " + name)
        if name.startswith("char_"):
            raise ValueError("the char_ prefix belongs to the character sprites: " + name)
        self.names.add(name)

    # ---- adding sprites ------------------------------------------------------------------------
    def own(self, name, folder, svg, desc, points=None, trim=False, trim_group=None, source="own",
            quantize=True):
        """An SVG drawing of ours (an svglib.Svg or SVG text). Its PNG has the SVG's own size."""
        assert folder in FOLDERS, folder
        self._claim(name)
        text = svg.text() if hasattr(svg, "text") else svg
        m = re.search(r'<svg[^>]*\swidth="([\d.]+)"[^>]*\sheight="([\d.]+)"', text)
        w, h = float(m.group(1)), float(m.group(2))
        path = os.path.join(SRC_ROOT, folder, name + ".svg")
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8") as fh:
            fh.write(text)
        e = Entry(name, folder, path, int(round(w)), int(round(h)), desc, points, source, trim, trim_group,
                  quantize=quantize)
        self.entries.append(e)
        return e

    def emoji(self, name, folder, emoji_name, size, desc, trim=True):
        """An emoji picture as it is, rendered square at `size` and trimmed to its drawing."""
        text = self.emoji_text(emoji_name)
        if text is None:
            return None
        self._claim(name)
        path = os.path.join(EMOJI_SRC, emoji_name + ".svg")
        e = Entry(name, folder, path, size, size, desc, None, "fluent", trim, None, emoji=emoji_name)
        self.entries.append(e)
        return e


_ID_RE = re.compile(r'\bid="([^"]+)"')


def embed_emoji(text, x, y, w, h, prefix, extra=""):
    """Nest an emoji's drawing in another SVG at (x, y, w, h); its ids get `prefix` so that two
    emoji in one file do not share gradients."""
    m = re.search(r"<svg[^>]*>(.*)</svg>", text, re.S)
    inner = m.group(1)
    vb = re.search(r'viewBox="([^"]+)"', text).group(1)
    ids = set(_ID_RE.findall(inner))
    for i in sorted(ids, key=len, reverse=True):
        inner = re.sub(r'\bid="%s"' % re.escape(i), 'id="%s%s"' % (prefix, i), inner)
        inner = inner.replace("url(#%s)" % i, "url(#%s%s)" % (prefix, i))
        inner = inner.replace('href="#%s"' % i, 'href="#%s%s"' % (prefix, i))
    root = re.search(r"<svg([^>]*)>", text).group(1)
    inherit = "".join(' %s="%s"' % (k, v) for k, v in re.findall(r'\b(fill|stroke|stroke-width)="([^"]*)"', root))
    extra = inherit + extra
    vx, vy, vw, vh = (float(v) for v in vb.replace(",", " ").split())
    # a group rather than a nested <svg>: rsvg draws the emoji's blur filters wrongly inside one
    return '<g transform="translate(%s %s) scale(%s %s) translate(%s %s)"%s>%s</g>' % (
        x, y, w / vw, h / vh, -vx, -vy, extra, inner)
