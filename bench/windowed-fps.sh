#!/usr/bin/env bash
# The windowed frame rate under Xvfb: the desktop host with a scene holding only a camera (what the
# window itself costs), then the game as it starts from a fresh data folder (a first open goes on into
# the game scene; the rate of the scene running at the end is the one measured). Both run without
# vsync for the same span; prints each median and the game's share of the empty loop's rate.
#
#   bench/windowed-fps.sh [SECONDS]     (default 10; needs xvfb-run: apt-get install -y xvfb xauth)
set -euo pipefail

seconds="${1:-10}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT

if ! command -v xvfb-run > /dev/null; then
    echo "windowed-fps: xvfb-run is missing (apt-get install -y xvfb xauth)" >&2
    exit 2
fi

dotnet build -c Release "$root/src/Deepcrust.Desktop" -o "$out/bin" -v quiet -nologo > "$out/build.log" 2>&1 \
    || { cat "$out/build.log" >&2; exit 1; }

# Runs the window under a fresh X server and prints its "Frame rate:" line.
measure() {
    local name="$1"; shift
    local log="$out/$name.log"
    # A run that outlives its span by far has hung: stop it rather than wait for ever.
    ALSOFT_DRIVERS=null timeout $(( ${seconds%.*} + 120 )) \
        xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$out/bin/deepcrust.dll" --measure-fps "$seconds" "$@" > "$log" 2>&1 || true
    local line
    line="$(grep -a "Frame rate:" "$log" | tail -n 1 || true)"
    if [[ -z "$line" ]]; then
        echo "windowed-fps: the $name run reported no frame rate; its log:" >&2
        tail -n 30 "$log" >&2
        exit 1
    fi
    grep -a "Measuring the frame rate" "$log" | tail -n 1 | sed "s/^/$name: /"
    echo "$name: ${line#*Frame rate: }"
}

empty="$(measure empty --empty-scene)"
game="$(measure game --data-dir "$out/data")"
echo "$empty"
echo "$game"

fps() { sed -n 's/.*median \([0-9.]*\) fps.*/\1/p' <<< "$1" | tail -n 1; }
empty_fps="$(fps "$empty")"
game_fps="$(fps "$game")"
awk -v g="$game_fps" -v e="$empty_fps" 'BEGIN { printf "ratio: the game runs at %.2f of the empty loop'"'"'s rate (%.1f / %.1f fps)\n", g / e, g, e }'
