#!/usr/bin/env bash
# Windowed smoke test: renders frames of the placeholder scene in a real window under a virtual
# display, writes the screenshot, then runs the checks on it (tests/IdleHero.Game.Tests/Smoke).
# Needs Debian's xvfb, xauth and the Mesa OpenGL drivers (libgl1-mesa-dri, libglx-mesa0) plus the
# X11 client libraries the window library loads (libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1).
#   scripts/smoke.sh [PNG]      default out/smoke.png
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
png="${1:-out/smoke.png}"
case "$png" in /*) ;; *) png="$root/$png" ;; esac

if ! command -v xvfb-run >/dev/null 2>&1; then
    echo "smoke: xvfb-run not found; install Debian's xvfb (apt-get install xvfb xauth libgl1-mesa-dri)" >&2
    exit 1
fi

# A data folder of its own, so a run never touches a player's saves.
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

dotnet build src/IdleHero.Desktop -c Release -nologo -v quiet
rm -f "$png"
XDG_DATA_HOME="$data" xvfb-run -a -s "-screen 0 1280x1600x24" \
    dotnet run --project src/IdleHero.Desktop -c Release --no-build -- --frames 30 --screenshot "$png" --scene Placeholder
[ -s "$png" ] || { echo "smoke: no screenshot at $png" >&2; exit 1; }
# The game's first scene: the lobby of a fresh install, its user-name panel up once the busy panel has gone.
lobby_png="${png%.png}-lobby.png"
rm -f "$lobby_png"
XDG_DATA_HOME="$data" xvfb-run -a -s "-screen 0 1280x1600x24" \
    dotnet run --project src/IdleHero.Desktop -c Release --no-build -- --frames 180 --screenshot "$lobby_png"
[ -s "$lobby_png" ] || { echo "smoke: no screenshot at $lobby_png" >&2; exit 1; }
# The game itself: a few seconds of the first stage, through the loading scene. The time source is
# left unreachable here: a first start on a new day opens the attendance panel over the heads-up
# display, and this picture is of the display itself.
play_png="${png%.png}-play.png"
rm -f "$play_png"
IDLEHERO_Links__TimeUrl="http://127.0.0.1:9/utc" XDG_DATA_HOME="$data" xvfb-run -a -s "-screen 0 1280x1600x24" \
    dotnet run --project src/IdleHero.Desktop -c Release --no-build -- --frames 140 --screenshot "$play_png" --scene "Scene Loading"
[ -s "$play_png" ] || { echo "smoke: no screenshot at $play_png" >&2; exit 1; }

IDLEHERO_SMOKE_PNG="$png" IDLEHERO_SMOKE_LOBBY_PNG="$lobby_png" IDLEHERO_SMOKE_PLAY_PNG="$play_png" dotnet test tests/IdleHero.Game.Tests -c Release -nologo -v quiet --filter "FullyQualifiedName~IdleHero.Game.Tests.Smoke"
