#!/usr/bin/env bash
# Rebuilds the spoken numbers, letters and place names in assets/sounds/voice with espeak-ng and sox.
# The built WAVs are committed, so the game and its tests never need these tools.
#   sudo apt-get install -y espeak-ng sox
#   tools/sounds/make-voices.sh
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="$here/../../assets/sounds/voice"
mkdir -p "$out"

for tool in espeak-ng sox; do
  command -v "$tool" >/dev/null || { echo "$tool is needed: apt-get install -y espeak-ng sox" >&2; exit 1; }
done

# A friendly, slow, high voice for small children.
VOICE="en-us+f3"
SPEED=120     # words per minute (the default is 175)
PITCH=75      # 0..99 (the default is 50)

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

say() { # say NAME TEXT
  local name="$1" text="$2"
  espeak-ng -v "$VOICE" -s "$SPEED" -p "$PITCH" -w "$tmp/raw.wav" "$text"
  # Trim silence at both ends, make every clip equally loud, 22050 Hz mono 16-bit,
  # with short fades so nothing clicks (no dither, so a rebuild gives the same bytes).
  sox "$tmp/raw.wav" "$tmp/trimmed.wav" \
    silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse
  sox -D "$tmp/trimmed.wav" -r 22050 -c 1 -b 16 "$out/$name.wav" norm -1 fade q 0.005 -0 0.03
  echo "$name: $text ($(soxi -D "$out/$name.wav") s)"
}

numbers=(one two three four five six seven eight nine ten)
for i in "${!numbers[@]}"; do
  say "voice_$((i + 1))" "${numbers[$i]}"
done

# A capital letter on its own is spoken as the letter's name ("A" is "ay", "W" is "double-you").
for letter in {A..Z}; do
  say "voice_${letter,,}" "$letter"
done

# The places of the town map, each said when its button is pressed. Keep these in step with
# src/PlayTown.Game/Scenes/Names/PlaceNames.cs (the game warns about a missing one).
while IFS='|' read -r key text; do
  [ -n "$key" ] && say "voice_place_$key" "$text"
done <<'PLACES'
kitchen|The kitchen!
washroom|The bathroom!
bedroom|The bedroom!
playroom|The playroom!
cafeteria|The cafe!
beach|The beach!
park|The amusement park!
fishing|The fishing lake!
underwater|Under the sea!
iceland|The ice land!
rides|The rides!
attractions|The fun fair!
picnic|The picnic!
germs|Catch the germs!
hammer|The hammer game!
claw|The claw machine!
fruit|Catch the fruit!
basketball|Basketball!
PLACES
