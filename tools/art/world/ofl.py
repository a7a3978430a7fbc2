#!/usr/bin/env python3
"""Writes the font's licence text (SIL Open Font License) from Debian's copyright file.

    ofl.py /usr/share/doc/fonts-sil-andika/copyright assets/fonts/OFL.txt
"""

import sys


def main(src, dst):
    lines = open(src, encoding="utf-8").read().splitlines()
    # the licence body is the indented stanza after the last "License: OFL..." line
    start = max(i for i, l in enumerate(lines) if l.startswith("License: OFL"))
    out = []
    for l in lines[start + 1:]:
        if l and not l.startswith(" "):
            break
        out.append("" if l.strip() == "." else l[1:])
    with open(dst, "w", encoding="utf-8") as fh:
        fh.write("\n".join(out).rstrip() + "\n")


if __name__ == "__main__":
    main(sys.argv[1], sys.argv[2])
