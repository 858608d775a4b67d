#!/usr/bin/env bash
# Regenerates src/Game/Assets/Fonts/NotoSansSC-Subset.otf and OFL.txt from Debian's Noto Sans CJK.
# Needs the Debian packages fonts-noto-cjk and python3-fonttools:
#   apt-get install fonts-noto-cjk python3-fonttools
# Re-runnable: it rescans the game's texts every time, so run it again after adding new characters.
set -euo pipefail
cd "$(dirname "$0")/.."

ttc=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
copyright=/usr/share/doc/fonts-noto-cjk/copyright
if [ ! -f "$ttc" ] || [ ! -f "$copyright" ]; then
    echo "make-font: $ttc not found; apt-get install fonts-noto-cjk" >&2
    exit 1
fi
# Debian's own python has python3-fonttools; a python from elsewhere on PATH may not.
python=/usr/bin/python3
[ -x "$python" ] || python=python3
if ! "$python" -c 'import fontTools' 2>/dev/null; then
    echo "make-font: fontTools missing; apt-get install python3-fonttools" >&2
    exit 1
fi

exec "$python" tools/make-font.py "$ttc" "$copyright" src/Game src/Game/Assets/Fonts
