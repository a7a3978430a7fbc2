"""Writes assets/art-src/world/CATALOG.md from the built sprite list."""

import os

import registry

HEAD = {
    "items": "Items (hand-held things, food, toys, animals, effects)",
    "furniture": "Furniture and big props",
    "rooms": "Backgrounds and the town map",
    "ui": "Interface pictures",
}

SOURCE = {"fluent": "Fluent Emoji", "fluent+own": "Fluent Emoji, cut by us", "own": "ours"}


def _points(p):
    if not p:
        return ""
    return "; ".join("%s (%s)" % (k, ", ".join(str(int(round(c))) for c in v)) if isinstance(v, (list, tuple))
                     else "%s %s" % (k, v) for k, v in p.items())


def write(rows, reg):
    out = ["# World sprites", "",
           "Every picture below is a PNG in `assets/sprites/<folder>/<name>.png`; the sprite name is the file",
           "name. Sizes are the PNG's pixel size, drawn for the 1920 x 1080 layout (1 sprite pixel = 1 layout",
           "pixel). Key points are in sprite pixels from the top-left corner of the picture (x right, y down).",
           "",
           "Rebuild with `tools/art/build-world.sh`. Sources: our SVG drawings in this folder (one file per",
           "sprite, by folder), and the Fluent Emoji SVGs that the items use in `emoji/`.",
           "",
           "Conventions:",
           "- Indoor backgrounds (`bg_kitchen`, `bg_washroom`, `bg_bedroom`, `bg_playroom`, `bg_cafeteria`) have",
           "  the floor line at y = 760: furniture stands with its bottom edge on or below it.",
           "- A seat point is where a sitting character's hips go; a lying point is where the head goes; a hook",
           "  or head point is where the hanging thing or the water starts.",
           "- `_bite1`..`_bite4` frames of a food share the size of the whole food, so they swap in place.",
           "- `_empty`/`_full` pictures of a cup or glass have the same size and line up exactly.",
           ""]
    for folder in registry.FOLDERS:
        sel = [r for r in rows if r["folder"] == folder]
        if not sel:
            continue
        out += ["## %s (%d)" % (HEAD[folder], len(sel)), "",
                "| name | size (px) | what it is | key points | source |", "|---|---|---|---|---|"]
        for r in sorted(sel, key=lambda r: r["name"]):
            src = SOURCE.get(r["source"], r["source"])
            if r.get("emoji"):
                src += " `%s`" % r["emoji"]
            out.append("| `%s` | %d x %d | %s | %s | %s |" % (r["name"], r["w"], r["h"], r["desc"], _points(r["points"]), src))
        out.append("")
    with open(os.path.join(registry.SRC_ROOT, "CATALOG.md"), "w", encoding="utf-8") as fh:
        fh.write("\n".join(out))
