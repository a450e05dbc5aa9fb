#!/bin/sh
# Rebuilds the picture assets: installs Pillow from Debian if it is missing, fetches the
# Twemoji package with npm, builds, checks, and writes contact sheets to /tmp/picture_sheets.
set -e
cd "$(dirname "$0")/../.."
PY=/usr/bin/python3
if ! "$PY" -c "import PIL" 2>/dev/null; then
    apt-get install -y python3-pil || { apt-get update && apt-get install -y python3-pil; }
fi
"$PY" tools/pictures/build_pictures.py "$@"
"$PY" tools/pictures/check_pictures.py
"$PY" tools/pictures/contact_sheet.py
