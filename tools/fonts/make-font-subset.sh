#!/usr/bin/env bash
# Regenerates the game's default font: Noto Sans CJK SC cut to chars.txt, with the Latin and
# Cyrillic letters it lacks taken from Noto Sans. Dev tool only; nothing needs it at run time.
#   apt-get install -y fonts-noto-cjk fonts-noto-core python3-fonttools   (+ opencc for --charset)
#   tools/fonts/make-font-subset.sh [--charset]   --charset first rebuilds chars.txt
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
py=/usr/bin/python3
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
latin=/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf
out="$root/src/Game/content/fonts/NotoSansCJK-Subset.otf"
tmp="$(mktemp -d)"; trap 'rm -rf "$tmp"' EXIT

if [ "${1:-}" = "--charset" ]; then
  "$py" "$here/make_charset.py" "$root/src/Game/content" > "$here/chars.txt"
fi

# Font number 2 of the collection is the simplified Chinese face.
"$py" -m fontTools.subset "$cjk" --font-number=2 --text-file="$here/chars.txt" \
  --layout-features='' --no-hinting \
  --drop-tables+=GSUB,GPOS,GDEF,BASE,vhea,vmtx,VORG --name-IDs='*' --name-languages='*' \
  --output-file="$tmp/cjk.otf"
"$py" "$here/merge_latin.py" "$tmp/cjk.otf" "$latin" "$here/chars.txt" "$tmp/merged.otf"
"$py" "$here/check_coverage.py" "$tmp/merged.otf" "$here/chars.txt"
mkdir -p "$(dirname "$out")"
cp "$tmp/merged.otf" "$out"
ls -l "$out"
