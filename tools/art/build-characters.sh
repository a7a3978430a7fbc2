#!/usr/bin/env bash
# Rebuilds the town characters: SVG sources in assets/art-src/characters/, PNG sprites in
# assets/sprites/characters/, and the layout notes (LAYOUT.md, layout.json).
# Needs python3, rsvg-convert (Debian: apt-get install -y librsvg2-bin) and the .NET SDK (to cut the layers).
# Pass --preview to also write contact sheets to /tmp/char-preview (needs imagemagick).
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"

if ! command -v rsvg-convert >/dev/null; then
    echo "rsvg-convert is missing: apt-get update && apt-get install -y librsvg2-bin" >&2
    exit 1
fi

python3 -B "$here/characters/build.py" --repo "$repo"

if [[ "${1:-}" == "--preview" ]]; then
    python3 "$here/characters/preview.py" /tmp/char-preview
fi
