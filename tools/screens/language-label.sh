#!/usr/bin/env bash
# Screenshots of a label translated by name, in Chinese (the desktop's first start) and in Korean (a stored
# choice), drawn by the game's window host under Xvfb. Usage: tools/screens/language-label.sh [out-dir]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$(mkdir -p "${1:-$root/artifacts/screens}" && cd "${1:-$root/artifacts/screens}" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/Game" -c Release -nologo -v q -o "$work/game" >/dev/null
cp "$here/LanguageLabel.json" "$work/game/content/scenes/LanguageLabel.json"
echo '["LanguageLabel"]' > "$work/game/content/scenes/index.json"

for lang in CN KR; do
  data="$work/data-$lang"
  mkdir -p "$data/Qx"
  if [ "$lang" != CN ]; then
    python3 "$here/stored_language.py" "$data/Qx/settings.dat" "$lang"
  fi
  XDG_DATA_HOME="$data" xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet "$work/game/Game.dll" --frames 90 --screenshot "$out/language-label-$lang.png" --no-audio
done
echo "$out/language-label-CN.png $out/language-label-KR.png"
