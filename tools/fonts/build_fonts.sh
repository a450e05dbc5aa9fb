#!/bin/sh
# Rebuilds assets/fonts: installs the Debian packages it reads when missing, then subsets.
set -e
cd "$(dirname "$0")"
need=""
[ -f /usr/share/fonts/truetype/noto/NotoSans-Regular.ttf ] || need="$need fonts-noto-core"
[ -f /usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc ] || need="$need fonts-noto-cjk"
/usr/bin/python3 -c "import fontTools" 2>/dev/null || need="$need python3-fonttools"
if [ -n "$need" ]; then
    apt-get update && DEBIAN_FRONTEND=noninteractive apt-get install -y $need
fi
/usr/bin/python3 build_fonts.py
/usr/bin/python3 check_fonts.py
