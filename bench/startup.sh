#!/usr/bin/env bash
# Launch to playable under Xvfb at 1280x720: N cold launches (each with a fresh data folder: no saved game,
# no art or sound cache) and N warm launches (the same data folder again, after one launch that made it).
# Each launch reads the game's own "Start-up: N ms from launch to ..." line (from the process's start to the
# first frame drawn with the loading view gone and time running; on a first open, to the first frame of the
# opening comic, which comes before play and waits for the player) and the peak resident memory (VmHWM) of
# the process up to two seconds later. Prints every launch, then the median of each figure.
#
#   bench/startup.sh [LAUNCHES [BUILD]]   (default 5 launches of a fresh Release build; BUILD: a folder
#                                          holding a built deepcrust.dll to measure instead; needs Xvfb:
#                                          apt-get install -y xvfb xauth)
set -euo pipefail

launches="${1:-5}"
build="${2:-}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$(mktemp -d)"
bin="$out/bin"
xvfb_pid=""
cleanup() {
    if [[ -n "$xvfb_pid" ]]; then kill "$xvfb_pid" 2> /dev/null || true; fi
    rm -rf "$out"
}
trap cleanup EXIT

if ! command -v Xvfb > /dev/null; then
    echo "startup: Xvfb is missing (apt-get install -y xvfb xauth)" >&2
    exit 2
fi

if [[ -n "$build" ]]; then
    bin="$(cd "$build" && pwd)"
    [[ -f "$bin/deepcrust.dll" ]] || { echo "startup: no deepcrust.dll in $build" >&2; exit 2; }
else
    dotnet build -c Release "$root/src/Deepcrust.Desktop" -o "$bin" -v quiet -nologo > "$out/build.log" 2>&1 \
        || { cat "$out/build.log" >&2; exit 1; }
fi

# One X server for every launch, on a display it picks itself.
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3> "$out/display" > /dev/null 2>&1 &
xvfb_pid=$!
for _ in $(seq 50); do [[ -s "$out/display" ]] && break; sleep 0.1; done
[[ -s "$out/display" ]] || { echo "startup: Xvfb did not start" >&2; exit 1; }
export DISPLAY=":$(head -n 1 "$out/display")"

# Runs one launch with the data folder $1 and prints "MS KB" (start-up milliseconds, peak memory in KiB).
launch() {
    local data="$1" log="$out/launch.log" pid hwm=0 now polls=0 played=0
    ALSOFT_DRIVERS=null dotnet "$bin/deepcrust.dll" --data-dir "$data" --frames 100000 > "$log" 2>&1 &
    pid=$!
    while kill -0 "$pid" 2> /dev/null; do
        now="$(awk '/^VmHWM/ { print $2 }' "/proc/$pid/status" 2> /dev/null || true)"
        [[ -n "$now" && "$now" -gt "$hwm" ]] && hwm="$now"
        polls=$((polls + 1))
        # Once playable, the game plays on for two seconds (so the peak covers the start of play), then
        # quits; a launch that hangs (two minutes) is stopped rather than waited for for ever.
        if [[ "$played" -eq 0 ]] && grep -q "Start-up: .* ms from launch to the" "$log"; then played="$polls"; fi
        if [[ "$played" -gt 0 && $((polls - played)) -ge 40 ]] || [[ "$polls" -gt 2400 ]]; then
            kill "$pid" 2> /dev/null || true
        fi
        sleep 0.05
    done
    wait "$pid" || true
    local ms
    # The first figure: the first playable frame, or on a first open the opening comic before it.
    ms="$(sed -n 's/.*Start-up: \([0-9-]*\) ms from launch to the.*/\1/p' "$log" | head -n 1)"
    if [[ -z "$ms" ]]; then
        echo "startup: a launch reported no start-up figure; its output:" >&2
        tail -n 30 "$log" >&2
        exit 1
    fi
    echo "$ms $hwm"
}

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

: > "$out/cold"
for i in $(seq "$launches"); do
    rm -rf "$out/data-cold"
    r="$(launch "$out/data-cold")"
    echo "cold $i: ${r% *} ms, peak ${r#* } KiB"
    echo "$r" >> "$out/cold"
done

rm -rf "$out/data-warm"
launch "$out/data-warm" > /dev/null # makes the saved game and the caches
: > "$out/warm"
for i in $(seq "$launches"); do
    r="$(launch "$out/data-warm")"
    echo "warm $i: ${r% *} ms, peak ${r#* } KiB"
    echo "$r" >> "$out/warm"
done

for kind in cold warm; do
    ms="$(cut -d' ' -f1 "$out/$kind" | median)"
    kb="$(cut -d' ' -f2 "$out/$kind" | median)"
    max="$(cut -d' ' -f2 "$out/$kind" | sort -n | tail -n 1)"
    awk -v k="$kind" -v n="$launches" -v ms="$ms" -v kb="$kb" -v max="$max" \
        'BEGIN { printf "%s: launch to playable median %d ms of %d launches; peak memory median %.0f MB, highest %.0f MB\n", k, ms, n, kb / 1024, max / 1024 }'
done
