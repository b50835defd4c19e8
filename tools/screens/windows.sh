#!/usr/bin/env bash
# Screenshots of the game's windows over the main layer, drawn by the window host under Xvfb: the shop's first page,
# the wheel before and mid-spin (after the video button's simulated video), the settings dialog, and the language list opened
# from the dialog's language button. Usage: tools/screens/windows.sh [out-dir] [language code, default CN]
# With DISPLAY set, that display is used; otherwise each shot runs under xvfb-run.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$(mkdir -p "${1:-$root/artifacts/screens}" && cd "${1:-$root/artifacts/screens}" && pwd)"
lang="${2:-CN}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/Game" -c Release -nologo -v q -o "$work/game" >/dev/null
data="$work/data"
mkdir -p "$data/Qx"
if [ "$lang" != CN ]; then
  python3 "$here/stored_language.py" "$data/Qx/settings.dat" "$lang"
fi

# name, frames, windows, button clicked in the last window (path, then a child's index or -), frames of turning before
# game time stops (-1 never)
shots=(
  "shop 400 LayerShop - - -1"
  "shop-offer 400 LayerShop Pages/Screen0 1 -1"
  "wheel 300 NotifyDialCircle - - -1"
  "wheel-spin 400 NotifyDialCircle Panel/node_btn/btn_ad_free_turn - 60"
  "settings 300 NotifySettings - - -1"
  "language 300 NotifySettings,NotifyLanguage - - -1"
)
for shot in "${shots[@]}"; do
  read -r name frames windows click child freeze <<<"$shot"
  [ "$click" = - ] && click=""
  [ "$child" = - ] && child=-1
  python3 - "$work/game/content/scenes" "$name" "$windows" "$click" "$child" "$freeze" <<'PY'
import json, sys
scenes, name, windows, click, child, freeze = sys.argv[1:]
scene = json.load(open(f"{scenes}/Loading.json"))
scene["objects"].append({"name": "WindowDemo", "components": [{"type": "Game.window_demo", "fields": {
    "lWindows": windows.split(","), "sClickPath": click, "iClickChild": int(child), "iFreezeFrames": int(freeze)}}]})
json.dump(scene, open(f"{scenes}/Shot-{name}.json", "w"))
PY
  run=(dotnet "$work/game/Game.dll" --scene "Shot-$name" --frames "$frames" --screenshot "$out/$name-$lang.png" --no-audio)
  if [ -n "${DISPLAY:-}" ]; then XDG_DATA_HOME="$data" "${run[@]}" >/dev/null
  else XDG_DATA_HOME="$data" xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}" >/dev/null; fi
  echo "$out/$name-$lang.png"
done
