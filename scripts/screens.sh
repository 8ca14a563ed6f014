#!/usr/bin/env bash
# Pictures of every panel and pop-up of the lobby and the play scene in English, Korean and
# Traditional Chinese, each taken in a real window under a virtual display by the screen tour
# (tests/IdleHero.ScreenTour): the panel is reached by tapping its buttons through the pointer.
#   scripts/screens.sh [OUT] [JOBS]     default out/screens, 4 pictures at a time
# Needs what scripts/smoke.sh needs (xvfb, xauth, Mesa). Writes OUT/<language>/<shot>.png and
# OUT/<language>/<shot>.log; ends non-zero when a picture could not be taken.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
out="${1:-out/screens}"
jobs="${2:-4}"
case "$out" in /*) ;; *) out="$root/$out" ;; esac

command -v xvfb-run >/dev/null 2>&1 || { echo "screens: xvfb-run not found (apt-get install xvfb xauth libgl1-mesa-dri)" >&2; exit 1; }

dotnet build tests/IdleHero.ScreenTour -c Release -nologo -v quiet
tour="$root/tests/IdleHero.ScreenTour/bin/Release/net10.0/IdleHero.ScreenTour.dll"
mapfile -t shots < <(dotnet "$tour" --list)

one() {
    local lang="$1" shot="$2"
    mkdir -p "$out/$lang"
    if xvfb-run -a -s "-screen 0 1280x1600x24" dotnet "$tour" --shot "$shot" --lang "$lang" --out "$out/$lang/$shot.png" \
        > "$out/$lang/$shot.log" 2>&1; then
        echo "screens: $lang/$shot"
    else
        echo "screens: $lang/$shot FAILED (see $out/$lang/$shot.log)" >&2
        return 1
    fi
}
export -f one
export out tour

status=0
for lang in eng kor tw; do
    for shot in "${shots[@]}"; do echo "$lang $shot"; done
done | xargs -P "$jobs" -n 2 bash -c 'one "$0" "$1"' || status=$?
# A missing text or a tap that found nothing is worth a look even when the picture was written.
grep -l "is missing from the text table\|tour: no shown object" "$out"/*/*.log 2>/dev/null | sed 's/^/screens: see /' || true
exit "$status"
