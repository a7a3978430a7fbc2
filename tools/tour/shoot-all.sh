#!/usr/bin/env bash
# Shoots every scene of the build list in the window and lays the pictures out on one contact sheet.
#
#   tools/tour/shoot-all.sh [OUT_DIR] [SCENE...]
#
# Needs a display (DISPLAY set, e.g. Xvfb :99 -screen 0 1920x1080x24) and ImageMagick's montage.
# Each scene is started on its own (--scene N) with a scratch data folder, left to settle for two
# seconds and shot at full 1920 x 1080; the sheet (OUT_DIR/contact.png) labels every picture with
# its scene name. Name scenes (positions or names) to shoot only those.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out="$(realpath -m "${1:-$repo/tour}")"
shift || true
[ -n "${DISPLAY:-}" ] || { echo "no DISPLAY: start a virtual display first (Xvfb :99 -screen 0 1920x1080x24 &)" >&2; exit 1; }
command -v montage >/dev/null || { echo "missing tool: montage (apt-get install imagemagick)" >&2; exit 1; }

mkdir -p "$out"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

dotnet build "$repo/src/PlayTown.Desktop" -c Release -v q -nologo >/dev/null
exe="$(ls "$repo"/src/PlayTown.Desktop/bin/Release/net*/PlayTown.Desktop.dll | head -1)"

names=$(sed -n 's/.*public const string [A-Za-z]* = "\([0-9]*\.[A-Za-z]*\)";.*/\1/p' "$repo/src/PlayTown.Game/Scenes/Names/SceneNames.cs")
if [ $# -gt 0 ]; then
    wanted=()
    for w in "$@"; do
        for n in $names; do [ "$n" = "$w" ] || [ "${n%%.*}" = "$w" ] && wanted+=("$n"); done
    done
    names="${wanted[*]}"
fi

script="$data/shot.script"
for n in $names; do
    printf 'wait 2\nshot %s.png\nwait 0.2\nquit\n' "$n" > "$script"
    rm -rf "$data/profile"
    if ! dotnet "$exe" --fullscreen --mute --seed 7 --data-dir "$data/profile" --scene "$n" \
            --script "$script" --screenshot-dir "$out" >"$data/log" 2>&1; then
        echo "scene $n: the game stopped with an error" >&2; tail -5 "$data/log" >&2
    fi
done

cd "$out"
shots=()
for n in $(sed -n 's/.*public const string [A-Za-z]* = "\([0-9]*\.[A-Za-z]*\)";.*/\1/p' "$repo/src/PlayTown.Game/Scenes/Names/SceneNames.cs"); do
    [ -f "$n.png" ] && shots+=("$n.png")
done
montage "${shots[@]}" -label '%t' -geometry 480x270+6+6 -tile 6x -pointsize 22 -background '#222' -fill white contact.png
echo "$out/contact.png (${#shots[@]} scenes)"
