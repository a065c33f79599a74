#!/usr/bin/env bash
# The windowed frame rate under Xvfb, side by side in one run:
#   empty        the desktop host with a scene holding only a camera (what the window itself costs);
#   comparable   a plain MonoGame program drawing a scene like the game's the naive way (three
#                full-screen layers of 64-px tiles, 60 sprites, 20 outlined labels; bench/PlainScenes);
#   one-fill     a plain MonoGame program drawing one opaque full-screen textured quad a frame, the
#                least any full-screen game can draw;
#   surface      the game at its start on the surface (a first game played headless up to play by
#                bench/PlayedGame, its tutorials recorded as passed so none lies over the frames);
#   underground  the same saved game with the digger placed 500 m down;
#   surface-drive, underground-drive   the same two while the digger drives (--drive: the right and the
#                left arrow held in turn, so the view moves, as it does most of play).
# Each runs without vsync for the same span; the script prints each median and the game's rate
# against the plain programs'. ROUNDS=N runs every program N times in turn (so a busy machine slows
# them alike) and takes the median of their medians.
#
#   bench/windowed-fps.sh [SECONDS]     (default 10; needs xvfb-run: apt-get install -y xvfb xauth)
set -euo pipefail

seconds="${1:-10}"
rounds="${ROUNDS:-1}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT

if ! command -v xvfb-run > /dev/null; then
    echo "windowed-fps: xvfb-run is missing (apt-get install -y xvfb xauth)" >&2
    exit 2
fi

dotnet build -c Release "$root/src/Deepcrust.Desktop" -o "$out/bin" -v quiet -nologo > "$out/build.log" 2>&1 \
    || { cat "$out/build.log" >&2; exit 1; }
dotnet build -c Release "$root/bench/PlainScenes" -o "$out/plain" -v quiet -nologo > "$out/build-plain.log" 2>&1 \
    || { cat "$out/build-plain.log" >&2; exit 1; }
dotnet build -c Release "$root/bench/PlayedGame" -o "$out/played" -v quiet -nologo > "$out/build-played.log" 2>&1 \
    || { cat "$out/build-played.log" >&2; exit 1; }

window() {
    # A run that outlives its span by far has hung: stop it rather than wait for ever.
    ALSOFT_DRIVERS=null timeout $(( ${seconds%.*} + 120 )) xvfb-run -a -s "-screen 0 1280x720x24" "$@"
}

# The saved games: a first game played headless from a fresh folder into the game scene, past its
# story and with every tutorial recorded as passed, then saved; the underground one is that save
# with the stored digger position moved 200 fields (500 m) down.
dotnet "$out/played/played-game.dll" "$out/surface" > "$out/first-open.log" 2>&1 || true
if ! grep -q '"_PY"' "$out/surface/settings.json" 2>/dev/null; then
    echo "windowed-fps: the first open saved no digger position; its log:" >&2
    tail -n 30 "$out/first-open.log" >&2
    exit 1
fi
cp -r "$out/surface" "$out/underground"
sed -i '/"_PY"/,/}/ s/"float": "[^"]*"/"float": "-224"/' "$out/underground/settings.json"

# Runs one program under a fresh X server and notes its median frame rate and processor time a frame.
measure() {
    local name="$1"; shift
    local log="$out/$name.log"
    window "$@" > "$log" 2>&1 || true
    local fps cpu
    fps="$(grep -a "Frame rate:" "$log" | tail -n 1 | sed -n 's/.*median \([0-9.]*\) fps.*/\1/p')"
    if [[ -z "$fps" ]]; then
        echo "windowed-fps: the $name run reported no frame rate; its log:" >&2
        tail -n 30 "$log" >&2
        exit 1
    fi
    cpu="$(grep -a "Frame rate:" "$log" | tail -n 1 | sed -n 's/.*processor \([0-9.]*\) ms a frame.*/\1/p')"
    echo "$fps" >> "$out/$name.fps"
    echo "${cpu:-0}" >> "$out/$name.cpu"
}

# Each game run starts from its own copy, so every round measures the same place.
game() {
    local place="$1" name="$1"; shift
    [[ $# -gt 0 ]] && name="$place-drive"
    rm -rf "$out/run"
    cp -r "$out/$place" "$out/run"
    measure "$name" dotnet "$out/bin/deepcrust.dll" --measure-fps "$seconds" --data-dir "$out/run" "$@"
}

names=(empty comparable one-fill surface underground surface-drive underground-drive)
for (( r = 1; r <= rounds; r++ )); do
    measure empty dotnet "$out/bin/deepcrust.dll" --measure-fps "$seconds" --empty-scene
    measure comparable dotnet "$out/plain/plain-scenes.dll" comparable "$seconds"
    measure one-fill dotnet "$out/plain/plain-scenes.dll" one-fill "$seconds"
    game surface
    game underground
    game surface --drive
    game underground --drive
done

median() { sed '/^$/d' "$1" | sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
declare -A m c
for name in "${names[@]}"; do
    m[$name]="$(median "$out/$name.fps")"
    c[$name]="$(median "$out/$name.cpu")"
    printf '%-18s median %7.1f fps (%s); processor %6.2f ms a frame (%s)\n' "$name:" "${m[$name]}" "$(paste -sd' ' "$out/$name.fps")" \
        "${c[$name]}" "$(paste -sd' ' "$out/$name.cpu")"
done
# The frame rate shows what the machine gave each program; the processor time a frame (all threads,
# Mesa's drawing threads included) what each frame cost, which a busy machine moves less.
for place in surface underground surface-drive underground-drive; do
    awk -v g="${m[$place]}" -v cm="${m[comparable]}" -v o="${m[one-fill]}" -v e="${m[empty]}" -v p="$place" \
        -v gc="${c[$place]}" -v cc="${c[comparable]}" -v oc="${c[one-fill]}" 'BEGIN {
        printf "ratio %-18s %.2fx the comparable scene, %.2fx the one-fill scene, %.2fx the empty loop", p ":", g / cm, g / o, g / e
        if (gc > 0) printf "; by processor time %.2fx the comparable scene, %.2fx the one-fill scene", cc / gc, oc / gc
        printf "\n" }'
done
