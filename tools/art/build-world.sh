#!/usr/bin/env bash
# Rebuilds every non-character picture of PlayTown (items, furniture, rooms, interface) and the font.
#
#   tools/art/build-world.sh [--fetch-emoji]
#
# Needs: python3, rsvg-convert and convert (Debian: librsvg2-bin imagemagick), the Quicksand font
# for the title letters (fonts-quicksand), Andika for the game font (fonts-sil-andika), and
# optionally pngquant to make the PNGs smaller. The emoji SVGs kept in assets/art-src/world/emoji
# are used; only with --fetch-emoji does it go to the package registry (npm) for a fresh copy, so a
# plain rebuild sends nothing off this machine.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"

need() { command -v "$1" >/dev/null 2>&1 || { echo "missing tool: $1 ($2)" >&2; exit 1; }; }
need python3 "python3"
need rsvg-convert "apt-get install librsvg2-bin"
need convert "apt-get install imagemagick"
fc-list : family | grep -i quicksand >/dev/null || echo "warning: the Quicksand font is not installed (apt-get install fonts-quicksand); title letters will use a stand-in font" >&2

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

fetch=0
for arg in "$@"; do
    case "$arg" in
        --fetch-emoji) fetch=1 ;;
        *) echo "usage: tools/art/build-world.sh [--fetch-emoji]" >&2; exit 2 ;;
    esac
done

emoji_args=()
if [ "$fetch" = 1 ] && command -v npm >/dev/null 2>&1 && (cd "$tmp" && npm pack fluentui-emoji --silent >/dev/null 2>&1); then
    tar -xzf "$tmp"/fluentui-emoji-*.tgz -C "$tmp"
    emoji_args=(--emoji-dir "$tmp/package/icons")
    mkdir -p "$repo/assets/LICENSES"
    cp "$tmp/package/LICENSE" "$repo/assets/LICENSES/fluentui-emoji-MIT.txt"
else
    [ "$fetch" = 1 ] && echo "npm pack fluentui-emoji failed; using the emoji SVGs kept in assets/art-src/world/emoji" >&2
fi

python3 "$here/world/build.py" "${emoji_args[@]}"

# the game font: Andika (SIL Open Font License)
mkdir -p "$repo/assets/fonts"
andika=/usr/share/fonts/truetype/andika
if [ -f "$andika/Andika-Regular.ttf" ]; then
    cp "$andika/Andika-Regular.ttf" "$andika/Andika-Bold.ttf" "$repo/assets/fonts/"
    python3 "$here/world/ofl.py" /usr/share/doc/fonts-sil-andika/copyright "$repo/assets/fonts/OFL.txt"
else
    echo "warning: Andika not installed (apt-get install fonts-sil-andika); kept the committed font" >&2
fi
