#!/usr/bin/env bash
# The desktop window's cost under the virtual display's software rendering: CPU of the game's whole
# process a frame and its peak working set, against an empty Raylib-cs window of the same size.
#   bench/window-cost.sh [FROM TO]      default 60 360: the play scene from the loading scene
# Runs the game for FROM and for TO frames (the CPU a frame is the difference over TO - FROM frames,
# so start-up drops out), then the empty window for 360 frames. Use 360 1260 for steady play.
# Needs what scripts/smoke.sh needs (xvfb, xauth, Mesa). The game's online calls go nowhere.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
from="${1:-60}"
to="${2:-360}"
(( to > from )) || { echo "window-cost: TO must be above FROM" >&2; exit 1; }

dotnet build src/IdleHero.Desktop -c Release -nologo -v quiet
dotnet build bench/IdleHero.EmptyWindow -c Release -nologo -v quiet
game="$root/src/IdleHero.Desktop/bin/Release/net10.0/IdleHero"
empty="$root/bench/IdleHero.EmptyWindow/bin/Release/net10.0/IdleHero.EmptyWindow"

data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
# Prints "user system peak-KB" of one run.
run() {
    XDG_DATA_HOME="$data" IDLEHERO_Links__TimeUrl="http://127.0.0.1:9/utc" \
        xvfb-run -a -s "-screen 0 1280x1600x24" /usr/bin/time -f "%U %S %M" -o "$data/time" "$@" >/dev/null 2>&1
    tail -1 "$data/time"
}
a=$(run "$game" --frames "$from" --scene "Scene Loading")
b=$(run "$game" --frames "$to" --scene "Scene Loading")
e=$(run "$empty" 360)
python3 - "$a" "$b" "$e" "$from" "$to" <<'PY'
import sys
a, b, e = (list(map(float, s.split())) for s in sys.argv[1:4])
lo, hi = int(sys.argv[4]), int(sys.argv[5])
cpu = ((b[0] + b[1]) - (a[0] + a[1])) / (hi - lo) * 1000
print(f"game: {cpu:.1f} ms of CPU a frame over frames {lo} - {hi}; peak {a[2] / 1024:.0f} MB at {lo} frames, "
      f"{b[2] / 1024:.0f} MB at {hi}")
print(f"empty window: peak {e[2] / 1024:.0f} MB, {(e[0] + e[1]) / 360 * 1000:.1f} ms a frame; "
      f"the game's peak at {hi} frames is {b[2] / e[2]:.2f} x")
PY
