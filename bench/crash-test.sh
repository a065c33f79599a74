#!/usr/bin/env bash
# The crash test: starts the whole game headless on one saved game, lets it dig and save without a
# pause (a save every tenth of a second, a manual save with both backups every second and a half),
# kills it with SIGKILL at a random moment, and checks after each kill that every file reads through
# the game's own loaders, that neither the saved game nor the world file on disk is older than the
# last one seen written (the driver counts its saves in both), and that the next start plays on
# without restoring or losing anything.
#
#   bench/crash-test.sh [KILLS] [QUESTION_KILLS]      (defaults 200 and 20)
#
# Then QUESTION_KILLS more kills around the broken-save question: the saved game is deleted (its
# backup whole) and the game started, killed either while the question stands open (nothing may
# have been written: the backups are as they were) or at a random moment after it was answered yes
# (amid the restore and the saves after it); each time a start that answers yes must then play on
# and pass the same checks.
#
# Prints one line per kill, then the figures; exits non-zero when any check failed.
set -u
cd "$(dirname "$0")/.."
kills="${1:-200}"
question_kills="${2:-20}"

# CRASH_TEST_BIN=path/crash-test.dll runs a build made before (so a long run is not disturbed by a rebuild).
bin="${CRASH_TEST_BIN:-bench/CrashTest/bin/Release/net10.0/linux-x64/crash-test.dll}"
if [ -z "${CRASH_TEST_BIN:-}" ] && ! dotnet build bench/CrashTest/CrashTest.csproj -c Release -p:CI=true -nologo -v quiet > /dev/null; then
  echo "crash test: the build failed"
  exit 1
fi
work="$(mktemp -d)"
data="$work/data"
mkdir -p "$data"
pid=""
cleanup() {
  if [ -n "$pid" ]; then kill -9 "$pid" 2> /dev/null; wait "$pid" 2> /dev/null; fi
  rm -rf "$work"
}
trap cleanup EXIT

done_kills=0 failed_starts=0 told_starts=0 bad_checks=0 unreadable=0 lost_backups=0 lost_progress=0 strays=0 saves=0 world_saves=0

# Starts the game on the folder (with an answer to the broken-save question when given) and waits
# until its output shows the line asked for (play by default); 0 when it does.
start_game() {
  local answer="${1:-}" until="${2:-^playing}"
  : > "$work/play.out"
  ALSOFT_DRIVERS=null dotnet "$bin" play "$data" $answer > "$work/play.out" 2> "$work/play.err" &
  pid=$!
  for _ in $(seq 1 1200); do
    if grep -q "$until" "$work/play.out"; then return 0; fi
    if ! kill -0 "$pid" 2> /dev/null; then return 1; fi
    sleep 0.1
  done
  return 1
}

stop_game() {
  kill -9 "$pid" 2> /dev/null
  wait "$pid" 2> /dev/null
  pid=""
}

# Checks the folder after a kill against the last saves the killed run saw written; counts its findings.
check_after_kill() {
  local label="$1"
  last="$(grep '^done ' "$work/play.out" | tail -n 1 | cut -d' ' -f2)"
  last_world="$(grep '^world ' "$work/play.out" | tail -n 1 | cut -d' ' -f2)"
  saves=$((saves + $(grep -c '^done ' "$work/play.out")))
  world_saves=$((world_saves + $(grep -c '^world ' "$work/play.out")))
  result="$(dotnet "$bin" check "$data" "${last:-0}" "${last_world:-0}" 2>> "$work/check.err")"
  status=$?
  echo "$label: $result"
  s="$(sed -n 's/.* strays=\([0-9]*\).*/\1/p' <<< "$result")"
  strays=$((strays + ${s:-0}))
  if [ "$status" -ne 0 ]; then
    bad_checks=$((bad_checks + 1))
    grep -q 'unreadable' <<< "$result" && unreadable=$((unreadable + 1))
    grep -q 'lost .*backup' <<< "$result" && lost_backups=$((lost_backups + 1))
    grep -q 'progress lost' <<< "$result" && lost_progress=$((lost_progress + 1))
  fi
}

for i in $(seq 1 "$kills"); do
  if ! start_game; then
    failed_starts=$((failed_starts + 1))
    echo "kill $i: the game did not start"; tail -n 5 "$work/play.err"
    kill -9 "$pid" 2> /dev/null; wait "$pid" 2> /dev/null; pid=""
    continue
  fi
  if grep -q '^playing told:' "$work/play.out"; then
    told_starts=$((told_starts + 1))
    echo "kill $i: the start had to tell the player: $(grep '^playing' "$work/play.out")"
  fi
  # A random moment between 0.2 and 2.5 s of play: with a save every few frames, always amid one.
  sleep "$(awk -v r="$RANDOM" 'BEGIN { printf "%.3f", 0.2 + (r % 2300) / 1000 }')"
  stop_game
  done_kills=$((done_kills + 1))
  check_after_kill "kill $i"
done

question_done=0 question_written=0
for j in $(seq 1 "$question_kills"); do
  # The saved game is lost, its backup whole: start-up asks whether to load the backup.
  rm -f "$data/gameConfigSave.save"
  before="$(cd "$data" && sha256sum gcsBP.save saves/wBCP.save settingsBP.json 2> /dev/null)"
  if [ $((j % 2)) -eq 1 ]; then mode=wait; else mode=yes; fi
  if ! start_game "$mode" '^asking'; then
    failed_starts=$((failed_starts + 1))
    echo "question kill $j: the question did not come"; tail -n 5 "$work/play.err"
    stop_game
    continue
  fi
  if [ "$mode" = wait ]; then
    # Killed while the question stands open: nothing of the game may have been written meanwhile.
    sleep "$(awk -v r="$RANDOM" 'BEGIN { printf "%.3f", 0.05 + (r % 1500) / 1000 }')"
    stop_game
    after="$(cd "$data" && sha256sum gcsBP.save saves/wBCP.save settingsBP.json 2> /dev/null)"
    if [ "$before" != "$after" ] || [ -e "$data/gameConfigSave.save" ]; then
      question_written=$((question_written + 1))
      echo "question kill $j: files changed while the question was open"
    else
      echo "question kill $j: killed with the question open, nothing written"
    fi
  else
    # Answered yes: killed amid the restore or the saves after it.
    sleep "$(awk -v r="$RANDOM" 'BEGIN { printf "%.3f", (r % 2500) / 1000 }')"
    stop_game
    echo "question kill $j: killed $(grep -c '^done ' "$work/play.out") saves after answering yes"
  fi
  question_done=$((question_done + 1))
  # Whatever the kill left, a start that loads the backup when asked plays on and saves, up to a
  # manual save (which also ends the run of starts that found the save broken).
  if ! start_game yes '^manual'; then
    failed_starts=$((failed_starts + 1))
    echo "question kill $j: the next start did not play and save"; tail -n 5 "$work/play.err"
    stop_game
    continue
  fi
  grep -q '^playing told:' "$work/play.out" && told_starts=$((told_starts + 1))
  sleep 0.3
  stop_game
  check_after_kill "question kill $j, next start"
done

# The last kill's files must start a game too.
if start_game; then
  grep -q '^playing told:' "$work/play.out" && told_starts=$((told_starts + 1))
else
  failed_starts=$((failed_starts + 1))
fi
kill -9 "$pid" 2> /dev/null; wait "$pid" 2> /dev/null; pid=""

echo "crash test: $done_kills kills and $question_done around the broken-save question ($question_written of them with files written" \
  "while it was open), $saves saved games and $world_saves world files seen written, $bad_checks failed checks ($unreadable with an" \
  "unreadable file, $lost_backups with a lost backup, $lost_progress with progress lost), $failed_starts failed starts, $told_starts" \
  "starts that restored or lost something, $strays temporary files left by the kills (deleted at the next start)"
[ "$bad_checks" -eq 0 ] && [ "$failed_starts" -eq 0 ] && [ "$told_starts" -eq 0 ] && [ "$done_kills" -eq "$kills" ] \
  && [ "$question_done" -eq "$question_kills" ] && [ "$question_written" -eq 0 ]
