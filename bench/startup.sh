#!/usr/bin/env bash
# Launch to playable under Xvfb at 1280x720: N cold launches (each with a fresh data folder: no saved game,
# no art or sound cache) and N warm launches (the same data folder again, after one launch that made it).
# Each launch reads the game's own "Start-up: N ms from launch to ..." line of its log file (log.log in the
# data folder; a release build writes nothing to the console) (from the process's start to the
# first frame drawn with the loading view gone and time running; on a first open, to the first frame of the
# opening comic, which comes before play and waits for the player) and the peak resident memory (VmHWM) of
# the process up to two seconds later. Prints every launch, then the median of each figure.
# Beside them it launches the one-fill program of bench/PlainScenes N times the same way (its "Start-up:
# N ms from launch to the first frame": the least a MonoGame window on this machine takes to show
# anything) and lists apart the waits the game's start-up holds on purpose, so the game's figure reads
# as that program's plus the waits plus the game's own work.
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
dotnet build -c Release "$root/bench/PlainScenes" -o "$out/plain" -v quiet -nologo > "$out/build-plain.log" 2>&1 \
    || { cat "$out/build-plain.log" >&2; exit 1; }

# One X server for every launch, on a display it picks itself.
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3> "$out/display" > /dev/null 2>&1 &
xvfb_pid=$!
for _ in $(seq 50); do [[ -s "$out/display" ]] && break; sleep 0.1; done
[[ -s "$out/display" ]] || { echo "startup: Xvfb did not start" >&2; exit 1; }
export DISPLAY=":$(head -n 1 "$out/display")"

# Runs one launch of the game with the data folder $1 (or, with "peer", of the one-fill program) and
# prints "MS KB" (start-up milliseconds, peak memory in KiB).
launch() {
    local data="$1" output="$out/launch.log" log="$out/launch.log" pid hwm=0 now polls=0 played=0 from=0
    if [[ "$data" == peer ]]; then
        ALSOFT_DRIVERS=null dotnet "$out/plain/plain-scenes.dll" start > "$output" 2>&1 &
    else
        # A data folder used again keeps the log of its earlier launches: this one's lines come after them.
        log="$data/log.log"
        [[ -f "$log" ]] && from="$(stat -c %s "$log")"
        ALSOFT_DRIVERS=null dotnet "$bin/deepcrust.dll" --data-dir "$data" --frames 100000 > "$output" 2>&1 &
    fi
    pid=$!
    while kill -0 "$pid" 2> /dev/null; do
        now="$(awk '/^VmHWM/ { print $2 }' "/proc/$pid/status" 2> /dev/null || true)"
        [[ -n "$now" && "$now" -gt "$hwm" ]] && hwm="$now"
        polls=$((polls + 1))
        # Once playable, the game plays on for two seconds (so the peak covers the start of play), then
        # quits; a launch that hangs (two minutes) is stopped rather than waited for for ever.
        if [[ "$played" -eq 0 ]] && this_launch "$log" "$from" | grep -q "Start-up: .* ms from launch to the"; then played="$polls"; fi
        if [[ "$played" -gt 0 && $((polls - played)) -ge 40 ]] || [[ "$polls" -gt 2400 ]]; then
            kill "$pid" 2> /dev/null || true
        fi
        sleep 0.05
    done
    wait "$pid" || true
    local ms
    # The first figure: the first playable frame, or on a first open the opening comic before it.
    ms="$(this_launch "$log" "$from" | sed -n 's/.*Start-up: \([0-9-]*\) ms from launch to the.*/\1/p' | head -n 1)"
    if [[ -z "$ms" ]]; then
        echo "startup: a launch reported no start-up figure; its output and the end of its log:" >&2
        tail -n 30 "$output" >&2
        [[ "$log" != "$output" ]] && this_launch "$log" "$from" | tail -n 30 >&2
        exit 1
    fi
    echo "$ms $hwm"
}

# What the file $1 holds from byte $2 on (all of it when it is shorter: the game starts a log over the size limit anew).
this_launch() {
    local size
    [[ -f "$1" ]] || return 0
    size="$(stat -c %s "$1")"
    if [[ "$size" -lt "$2" ]]; then cat "$1"; else tail -c +"$(($2 + 1))" "$1"; fi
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

: > "$out/peer"
for i in $(seq "$launches"); do
    r="$(launch peer)"
    echo "one-fill program $i: ${r% *} ms, peak ${r#* } KiB"
    echo "$r" >> "$out/peer"
done

for kind in cold warm peer; do
    ms="$(cut -d' ' -f1 "$out/$kind" | median)"
    kb="$(cut -d' ' -f2 "$out/$kind" | median)"
    max="$(cut -d' ' -f2 "$out/$kind" | sort -n | tail -n 1)"
    awk -v k="$kind" -v n="$launches" -v ms="$ms" -v kb="$kb" -v max="$max" \
        'BEGIN { printf "%s: launch to %s median %d ms of %d launches; peak memory median %.0f MB, highest %.0f MB\n",
                 k == "peer" ? "one-fill program" : k, k == "peer" ? "first frame" : "playable", ms, n, kb / 1024, max / 1024 }'
done
# The waits the game's start-up holds on purpose (not work): the game scene's start chain waits 200 ms
# before it builds the world, 100 ms before it starts the digger and 200 ms before play, and the logo
# stays 50 ms (what a first open waits besides is in the game's log).
echo "waits held on purpose: 550 ms (game scene start 200 + 100 + 200 ms, logo 50 ms)"
for kind in cold warm; do
    ms="$(cut -d' ' -f1 "$out/$kind" | median)"
    peer="$(cut -d' ' -f1 "$out/peer" | median)"
    awk -v k="$kind" -v ms="$ms" -v p="$peer" \
        'BEGIN { printf "%s: %.2fx the one-fill program; %d ms over it and the waits\n", k, ms / p, ms - p - 550 }'
done
