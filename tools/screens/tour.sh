#!/usr/bin/env bash
# Screenshots of the screen check's tour, drawn by the window host under Xvfb: the main layer, the settings and the
# language list, the shop with a tip, the wheel before and mid-spin, the settlements and trial offers, the confirm
# dialog, and the debug panel's pages over the game. Usage: tools/screens/tour.sh [out-dir] [language codes, default
# "CN US DE TR"] [pattern of shot names, default all]. With DISPLAY set, that display is used (the window opens at
# 540x960 on a screen at least 1067 pixels high, smaller on a lower one); otherwise each shot runs under xvfb-run on a
# 1920x1080 screen.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$(mkdir -p "${1:-$root/artifacts/screens}" && cd "${1:-$root/artifacts/screens}" && pwd)"
langs="${2:-CN US DE TR}"
only="${3:-.}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
trap 'exit 1' INT TERM

dotnet build "$root/src/Game" -c Release -nologo -v q -o "$work/game" >/dev/null

# name|frames|windows opened in order|user data (- none)|button clicked in the last window (- none)|child index (-)|
# frames of turning before game time stops (-1 never)|frames between repeats of the last step, to keep a tip up (-1 none)
shots=(
  "main|200|-|-|-|-|-1|-1"
  "settings|300|NotifySettings|-|-|-|-1|-1"
  "language|300|NotifySettings,NotifyLanguage|-|-|-|-1|-1"
  "shop|400|LayerShop|-|-|-|-1|-1"
  "shop-tip|430|LayerShop|-|Pages/Screen1|1|-1|40"
  "wheel|300|NotifyDialCircle|-|-|-|-1|-1"
  "wheel-tip|300|NotifyDialCircle,TipHint|-|-|-|-1|40"
  "trial-tip|300|LayerWeaponTrial,TipHint|2|-|-|-1|40"
  "wheel-spin|400|NotifyDialCircle|-|Panel/node_btn/btn_ad_free_turn|-|60|-1"
  "settle-win|400|LayerSettleWin|true|-|-|-1|-1"
  "settle-fail|300|LayerSettleFail|false|-|-|-1|-1"
  "trial|300|LayerWeaponTrial|2|-|-|-1|-1"
  "keep|300|LayerWeapondFree|2|-|-|-1|-1"
  "new-item|300|LayerNewItem|2|-|-|-1|-1"
  "dialog|300|LayerShop,DialogNotify|-|-|-|-1|-1"
  "debug-info|300|debug:详情|-|-|-|-1|-1"
  "debug-actions|300|debug:调试|-|-|-|-1|-1"
  "debug-test|300|debug:Test|-|-|-|-1|-1"
  "debug-console|300|debug:Console|-|-|-|-1|-1"
  "debug-settings|300|debug:Settings|-|-|-|-1|-1"
  "debug-tables|300|debug:查看表格|-|-|-|-1|-1"
  "debug-storage|300|debug:查看本地|-|-|-|-1|-1"
  "debug-nodes|300|debug:查看节点|-|-|-|-1|-1"
)
for lang in $langs; do
  data="$work/data-$lang"
  mkdir -p "$data/Qx"
  if [ "$lang" != CN ]; then python3 "$here/stored_language.py" "$data/Qx/settings.dat" "$lang"; fi
  for shot in "${shots[@]}"; do
    IFS='|' read -r name frames windows data_arg click child freeze repeat <<<"$shot"
    [[ "$name" =~ $only ]] || continue
    python3 - "$work/game/content/scenes" "$name" "$windows" "$data_arg" "$click" "$child" "$freeze" "$repeat" <<'PY'
import json, sys
scenes, name, windows, data, click, child, freeze, repeat = sys.argv[1:]
scene = json.load(open(f"{scenes}/Loading.json"))
fields = {"lWindows": [] if windows == "-" else windows.split(","), "sUserData": "" if data == "-" else data,
          "sClickPath": "" if click == "-" else click, "iClickChild": -1 if child == "-" else int(child),
          "iFreezeFrames": int(freeze), "iRepeatFrames": int(repeat)}
scene["objects"].append({"name": "WindowDemo", "components": [{"type": "Game.window_demo", "fields": fields}]})
json.dump(scene, open(f"{scenes}/Tour-{name}.json", "w"), ensure_ascii=False)
PY
    run=(dotnet "$work/game/Game.dll" --scene "Tour-$name" --frames "$frames" --screenshot "$out/$name-$lang.png" --no-audio)
    if [ -n "${DISPLAY:-}" ]; then XDG_DATA_HOME="$data" "${run[@]}" >/dev/null 2>&1 || echo "failed: $name-$lang" >&2
    else XDG_DATA_HOME="$data" xvfb-run -a -s "-screen 0 1920x1080x24" "${run[@]}" >/dev/null 2>&1 || echo "failed: $name-$lang" >&2; fi
    echo "$out/$name-$lang.png"
  done
done
