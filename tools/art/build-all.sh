#!/usr/bin/env bash
# Rebuilds all of PlayTown's pictures: the world art, then the characters when their script exists.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
"$here/build-world.sh"
if [ -f "$here/build-characters.sh" ]; then
    bash "$here/build-characters.sh"
fi
