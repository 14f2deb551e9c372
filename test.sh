#!/usr/bin/env bash
# Checks the formatting, builds, runs the tests, takes the picture tour in a real window, then plays a short
# seeded run of random input, kills the game once, and closes the window that holds a data folder under others.
# The pictures and logs are left in artifacts/. The last line counts tests and tour stops together.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

passed=0
failed=0

finish() {
  echo "$passed passed, $failed failed"
  exit $((failed > 0))
}

# Adds up the numbers that the pattern's group finds in a log.
total() {
  sed -nE "s/$1/\1/p" "$2" | awk '{ sum += $1 } END { print sum + 0 }'
}

# Runs a command and counts what it reports. A command that fails without saying so still counts as a failure.
counted() {
  local log="artifacts/$1.log" passes="$2" failures="$3" status=0 reported
  shift 3
  "$@" 2>&1 | tee "$log" || status=1
  reported="$(total "$failures" "$log")"
  passed=$((passed + $(total "$passes" "$log")))
  failed=$((failed + (reported > 0 ? reported : status)))
}

on_a_screen() {
  if command -v xvfb-run >/dev/null; then
    SDL_VIDEO_DRIVER=x11 xvfb-run -a -s "-screen 0 1920x1080x24" "$@"
  else
    "$@"
  fi
}

need_dotnet
need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
export DOTNET_CLI_UI_LANGUAGE=en
rm -rf artifacts/tour
mkdir -p artifacts

{ dotnet tool restore && dotnet csharpier check .; } || failed=$((failed + 1))
dotnet build -c Release -v quiet -warnaserror || { failed=$((failed + 1)) && finish; }

# Games whose links are cut wait out the game's time-outs by the wall clock, so they run in a process of their own,
# beside the others.
cut_links='FullyQualifiedName~Thranvale.Client.Tests.Resilience.Cut'
dotnet test tests/Thranvale.Client.Tests -c Release --no-build --filter "$cut_links" >artifacts/cut-links.out 2>&1 &
cut_links_run=$!
counted tests '^[A-Za-z]+! .* Passed: +([0-9]+),.*' '^[A-Za-z]+! .* Failed: +([0-9]+),.*' \
  dotnet test -c Release --no-build --filter "${cut_links/\~/!~}"
counted tour '^Tour: ([0-9]+) good.*' '^Tour: .* ([0-9]+) bad.*' \
  on_a_screen dotnet run -c Release --no-build --project tools/Thranvale.Playtest -- tour --out artifacts/tour
# The battles again in half of a wide screen, where their cameras must still show every fighter.
counted tour-narrow '^Tour: ([0-9]+) good.*' '^Tour: .* ([0-9]+) bad.*' \
  on_a_screen dotnet run -c Release --no-build --project tools/Thranvale.Playtest -- tour --size 960x1080 \
  --only battle. --only arena.fight --only campaign.world --only bastion.first_second --only bastion.fight \
  --only bastion.gate_fight --only bastion.through_the_gate --only raid. --only warbattle. \
  --out artifacts/tour/960x1080
counted monkey '^Monkey: ([0-9]+) good.*' '^Monkey: .* ([0-9]+) bad.*' \
  on_a_screen dotnet run -c Release --no-build --project tools/Thranvale.Playtest -- monkey --seed 1 --seed 2 \
  --events 1200 --check-every 400 --account both --out artifacts/monkey
cut_links_status=0
wait "$cut_links_run" || cut_links_status=$?
counted cut-links '^[A-Za-z]+! .* Passed: +([0-9]+),.*' '^[A-Za-z]+! .* Failed: +([0-9]+),.*' \
  bash -c "cat artifacts/cut-links.out; exit $cut_links_status"
counted kills '^Kills: ([0-9]+) good.*' '^Kills: .* ([0-9]+) bad.*' \
  on_a_screen dotnet run -c Release --no-build --project tools/Thranvale.Playtest -- kills --seed 0 --rounds 1
counted handover '^Handover: ([0-9]+) good.*' '^Handover: .* ([0-9]+) bad.*' \
  on_a_screen dotnet run -c Release --no-build --project tools/Thranvale.Playtest -- handover
finish
