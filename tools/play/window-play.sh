#!/usr/bin/env bash
# Plays the game in its window from a fresh install through levels 1 to N (12 by default) with taps whose release
# follows the press by 5 ms, on a 1366x768 Xvfb screen, and keeps a screenshot of each level's start and settlement.
# Needs Xvfb, xdotool, xwd and xwininfo. Usage: tools/play/window-play.sh [levels] [out-dir]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
levels="${1:-12}"
out="$(mkdir -p "${2:-$root/artifacts/play}" && cd "${2:-$root/artifacts/play}" && pwd)"
work="$(mktemp -d)"
pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done; rm -rf "$work"; }
trap cleanup EXIT

dotnet build "$root/src/Game" -c Release -nologo -v q -o "$work/game" >/dev/null
exec 3< <(Xvfb -displayfd 1 -screen 0 1366x768x24 -nolisten tcp 2>/dev/null & echo "$!")
read -r xpid <&3; pids+=("$xpid")
read -r -t 10 number <&3
export DISPLAY=":$number"
XDG_DATA_HOME="$work/data" dotnet "$work/game/Game.dll" --no-audio >"$work/game.log" 2>&1 &
pids+=("$!")
for _ in $(seq 100); do xwininfo -name Qx 2>/dev/null | grep -q IsViewable && break; sleep 0.1; done
sleep 4
python3 "$here/window_play.py" "$DISPLAY" "$levels" "$out"
