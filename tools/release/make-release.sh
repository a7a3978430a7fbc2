#!/usr/bin/env bash
# Makes the builds a parent installs: self-contained (no .NET needed on the machine), one folder
# per system, packed as an archive in dist/.
#
#   tools/release/make-release.sh [--check] [RID ...]
#
# RIDs default to linux-x64 win-x64 osx-x64 osx-arm64. --check starts the Linux build once,
# headless through the walk-through script, with the .NET SDK hidden, to prove it needs nothing else.
#
# Compiled ahead of time (ReadyToRun): the first visit of a place does not wait for the JIT.
# Trimming: only the framework is trimmed (TrimMode=partial). The game's own assemblies stay whole
# because behaviours are called by name (messages, delayed calls) and copied field by field, which
# a full trim would cut away.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
dist="$repo/dist"
check=0
rids=()
for a in "$@"; do
    case "$a" in
        --check) check=1 ;;
        -h|--help) awk 'NR > 1 && /^#/ { sub(/^# ?/, ""); print; next } NR > 1 { exit }' "$0"; exit 0 ;;
        *) rids+=("$a") ;;
    esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)

# The version: the newest tag that looks like one (v1.2.3), else 1.0.0.
version="$(git -C "$repo" describe --tags --abbrev=0 --match 'v[0-9]*' 2>/dev/null || echo v1.0.0)"
version="${version#v}"
mkdir -p "$dist"

publish() {
    local rid="$1" out="$2"
    rm -rf "$out"
    dotnet publish "$repo/src/PlayTown.Desktop/PlayTown.Desktop.csproj" -c Release -r "$rid" --self-contained true \
        -p:PublishTrimmed=true -p:TrimMode=partial -p:SuppressTrimAnalysisWarnings=true \
        -p:JsonSerializerIsReflectionEnabledByDefault=true -p:PublishReadyToRun=true -p:DebugType=none -p:Version="$version" \
        -o "$out" >"$dist/publish-$rid.log" 2>&1 || { tail -20 "$dist/publish-$rid.log" >&2; echo "publish for $rid failed" >&2; exit 1; }
}

for rid in "${rids[@]}"; do
    echo "== $rid"
    case "$rid" in
        linux-*)
            out="$dist/playtown-$rid/PlayTown"
            publish "$rid" "$out"
            mv "$out/PlayTown.Desktop" "$out/playtown"
            cp "$repo/assets/sprites/ui/app_icon.png" "$out/playtown.png"
            cat > "$out/install-desktop-entry.sh" <<'SH'
#!/bin/sh
# Puts PlayTown in the desktop's menu for this user, pointing at this folder.
set -e
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
cat > "$apps/playtown.desktop" <<DESKTOP
[Desktop Entry]
Type=Application
Name=PlayTown
Comment=A little town to play in, for children of three to eight
Exec="$here/playtown"
Icon=$here/playtown.png
Terminal=false
Categories=Game;KidsGame;Education;
DESKTOP
echo "PlayTown is in the menu now ($apps/playtown.desktop)."
SH
            chmod +x "$out/install-desktop-entry.sh" "$out/playtown"
            tar -C "$(dirname "$out")" -czf "$dist/playtown-$rid.tar.gz" PlayTown
            ;;
        win-*)
            out="$dist/playtown-$rid/PlayTown"
            publish "$rid" "$out"
            mv "$out/PlayTown.Desktop.exe" "$out/PlayTown.exe"
            (cd "$(dirname "$out")" && rm -f "$dist/playtown-$rid.zip" && python3 -m zipfile -c "$dist/playtown-$rid.zip" PlayTown)
            ;;
        osx-*)
            app="$dist/playtown-$rid/PlayTown.app"
            publish "$rid" "$app/Contents/MacOS"
            mv "$app/Contents/MacOS/PlayTown.Desktop" "$app/Contents/MacOS/PlayTown"
            mkdir -p "$app/Contents/Resources"
            cp "$repo/assets/sprites/ui/app_icon.png" "$app/Contents/Resources/PlayTown.png"
            cat > "$app/Contents/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0"><dict>
  <key>CFBundleName</key><string>PlayTown</string>
  <key>CFBundleIdentifier</key><string>com.playtown.game</string>
  <key>CFBundleExecutable</key><string>PlayTown</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>LSMinimumSystemVersion</key><string>11.0</string>
  <key>NSHighResolutionCapable</key><true/>
</dict></plist>
PLIST
            (cd "$(dirname "$app")" && rm -f "$dist/playtown-$rid.zip" && python3 -m zipfile -c "$dist/playtown-$rid.zip" PlayTown.app)
            ;;
        *) echo "unknown system $rid" >&2; exit 2 ;;
    esac
done

if [ "$check" = 1 ]; then
    exe="$dist/playtown-linux-x64/PlayTown/playtown"
    [ -x "$exe" ] || { echo "--check needs the linux-x64 build" >&2; exit 2; }
    # A copy outside the repository, the SDK off the path and, where we may, out of sight altogether.
    tmp="$(mktemp -d)"
    trap 'rm -rf "$tmp"' EXIT
    cp -r "$dist/playtown-linux-x64/PlayTown" "$tmp/"
    cp "$repo/scripts/walkthrough.script" "$tmp/walk.script"
    run=(env -i HOME="$tmp/home" PATH=/usr/bin:/bin "$tmp/PlayTown/playtown" --headless --data-dir "$tmp/data" --script "$tmp/walk.script")
    sdk="$(dirname "$(readlink -f "$(command -v dotnet 2>/dev/null || echo /nonexistent)")")"
    if [ "$(id -u)" = 0 ] && command -v unshare >/dev/null && [ -d "$sdk" ]; then
        unshare -m sh -c "mount -t tmpfs none '$sdk' && exec \"\$@\"" sh "${run[@]}"
    else
        "${run[@]}"
    fi
    echo "check: the Linux build ran the walk-through without the .NET SDK"
fi
ls -la "$dist"/*.tar.gz "$dist"/*.zip 2>/dev/null || true
