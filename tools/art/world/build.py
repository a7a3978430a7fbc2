#!/usr/bin/env python3
"""Builds every world sprite: writes our SVG sources, copies the chosen emoji SVGs, rasterises all
of them with rsvg-convert, trims and compresses the PNGs and writes the catalog.

    build.py [--emoji-dir DIR] [--only NAME_PREFIX] [--no-render]

DIR is the `icons` folder of the unpacked fluentui-emoji package; without it the emoji copies
already kept in assets/art-src/world/emoji are used.
"""

import argparse
import concurrent.futures
import json
import os
import shutil
import struct
import subprocess
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import registry  # noqa: E402
import items_emoji  # noqa: E402
import items_own  # noqa: E402
import furniture  # noqa: E402
import rooms  # noqa: E402
import town  # noqa: E402
import ui  # noqa: E402
import title  # noqa: E402
import props  # noqa: E402
import outdoor  # noqa: E402
import park  # noqa: E402
import appicon  # noqa: E402
import arcade  # noqa: E402
import food  # noqa: E402
import catalog  # noqa: E402
import home_machines  # noqa: E402
import play_corners  # noqa: E402
import album  # noqa: E402
import fair  # noqa: E402

MODULES = [items_emoji, items_own, furniture, props, rooms, town, ui, title, outdoor, park, arcade, appicon, home_machines, food, play_corners,
           album, fair]


def png_size(path):
    with open(path, "rb") as fh:
        head = fh.read(24)
    return struct.unpack(">II", head[16:24])


def run(cmd):
    subprocess.run(cmd, check=True, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)


def render(e):
    os.makedirs(os.path.dirname(e.png_path), exist_ok=True)
    run(["rsvg-convert", "-w", str(e.w), "-h", str(e.h), e.svg_path, "-o", e.png_path])


def trim_geometry(path):
    out = subprocess.run(["convert", path, "-alpha", "extract", "-threshold", "3%", "-format", "%@", "info:"],
                         check=True, capture_output=True, text=True).stdout.strip()
    return out


def crop(path, geom, pad=2):
    run(["convert", path, "-crop", geom, "+repage", "-bordercolor", "none", "-border", str(pad), path])


def compress(e):
    if not e.quantize or shutil.which("pngquant") is None:
        return
    tmp = e.png_path + ".q.png"
    r = subprocess.run(["pngquant", "--quality=80-100", "--speed", "3", "--skip-if-larger", "--force",
                        "--output", tmp, e.png_path], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    if r.returncode == 0 and os.path.exists(tmp):
        os.replace(tmp, e.png_path)
    elif os.path.exists(tmp):
        os.remove(tmp)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--emoji-dir")
    ap.add_argument("--only", default="")
    ap.add_argument("--no-render", action="store_true")
    ap.add_argument("--jobs", type=int, default=os.cpu_count() or 4)
    args = ap.parse_args()

    reg = registry.Registry(args.emoji_dir)
    for m in MODULES:
        m.build(reg)
    if reg.missing_emoji:
        print("missing emoji: " + ", ".join(sorted(set(reg.missing_emoji))), file=sys.stderr)
        sys.exit(1)

    prefixes = tuple(p for p in args.only.split(",") if p) or ("",)
    todo = [e for e in reg.entries if e.name.startswith(prefixes)]
    if not args.no_render:
        if not args.only:
            # start from clean sprite folders so a renamed sprite leaves no stale PNG behind
            for folder in registry.FOLDERS:
                d = os.path.join(registry.SPRITE_ROOT, folder)
                if os.path.isdir(d):
                    for fn in os.listdir(d):
                        if fn.endswith(".png"):
                            os.remove(os.path.join(d, fn))
        with concurrent.futures.ThreadPoolExecutor(args.jobs) as ex:
            list(ex.map(render, todo))
        # trimming: group members take the crop of their group's first sprite so frames line up
        geoms = {}
        for e in todo:
            if e.trim and not e.trim_group:
                geoms[e.name] = trim_geometry(e.png_path)
        for e in todo:
            key = e.trim_group or (e.name if e.trim else None)
            if key:
                g = geoms.get(key) or trim_geometry(e.png_path)
                geoms.setdefault(key, g)
                crop(e.png_path, g)
        with concurrent.futures.ThreadPoolExecutor(args.jobs) as ex:
            list(ex.map(compress, todo))

    # unused emoji copies are removed so the sources hold exactly what the sprites use
    if args.emoji_dir and not args.only and os.path.isdir(registry.EMOJI_SRC):
        for fn in os.listdir(registry.EMOJI_SRC):
            if fn.endswith(".svg") and fn[:-4] not in reg.emoji_used:
                os.remove(os.path.join(registry.EMOJI_SRC, fn))

    rows = []
    for e in reg.entries:
        w, h = png_size(e.png_path) if os.path.exists(e.png_path) else (e.w, e.h)
        rows.append({"name": e.name, "folder": e.folder, "w": w, "h": h, "desc": e.desc,
                     "points": e.points, "source": e.source, "emoji": e.emoji,
                     "svg": os.path.relpath(e.svg_path, registry.REPO)})
    with open(os.path.join(registry.SRC_ROOT, "manifest.json"), "w", encoding="utf-8") as fh:
        json.dump(rows, fh, indent=1)
    catalog.write(rows, reg)
    total = sum(os.path.getsize(e.png_path) for e in reg.entries if os.path.exists(e.png_path))
    print("%d sprites, %.1f MB of PNG" % (len(rows), total / 1e6))


if __name__ == "__main__":
    main()
