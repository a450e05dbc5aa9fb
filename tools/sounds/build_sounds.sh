#!/bin/sh
# Rebuilds assets/sounds, assets/music and assets/content/sounds.json, then checks them.
set -e
cd "$(dirname "$0")"
if ! command -v sox >/dev/null || ! sox -h 2>/dev/null | grep -q 'vorbis'; then
    apt-get update && DEBIAN_FRONTEND=noninteractive apt-get install -y sox libsox-fmt-all
fi
python3 build_sounds.py "$@"
python3 check_sounds.py
