#!/usr/bin/env bash
# CI as named steps.
#   tools/ci.sh              every step in order; stops at the first failure
#   tools/ci.sh STEP...      only those steps (with the build or packages they need, when this run has not made them)
#   tools/ci.sh --list       the steps and what each checks
# At the end, even after a failure, a table names each step with its time and result.
set -uo pipefail
cd "$(dirname "$0")/.."

bin=src/app/bin/Release/net10.0/Buzzcut
out=${CI_OUT:-$(mktemp -d)}

# name|what it checks — the order is the order of a full run.
steps=(
  "setup|install what a fresh machine lacks (virtual display, X input, Mesa, the UI's typeface)"
  "test|the README's test command: every test project"
  "format|the tree is as the formatter leaves it"
  "build|the game in Release"
  "smoke|headless play, a restart at the stored level, exit codes, window screenshots"
  "real-input|level 1 through the real window with real X input"
  "stage-proof|every stage played by the bot: careful wins, careless loses more later, idle earns nothing"
  "crash|kills while saving never corrupt or roll back the settings"
  "full-disk|a full disk: the log stops quietly, the last good settings stay"
  "long-frames|every frame long: levels still reach their goal"
  "two-copies|a second copy on one data folder refuses it"
  "odd-starts|no home folder, SIGTERM during play, odd things at the lock's name, a 2048-pixel icon, an unpacking picture"
  "broken-output|closed or full standard error and output, a killed and a frozen X server: codes and report kept"
  "alloc|steady play does not allocate every frame"
  "soak|a hundred levels, won and lost: no error, pools and memory flat"
  "pack|the libraries packed as NuGet packages"
  "sample|the second game built from the packages alone and played"
  "template|a game made from each new-game template (the small one and the fully wired one), headless and in a window"
  "docs|the guides and the API site: a page for every public type of every package, no broken link"
  "package|the Linux player archive, unpacked into an empty folder and run without the SDK"
)

step_setup() {
  local need=()
  command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb xauth)
  command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
  ls /usr/lib/*/libXi.so.6 >/dev/null 2>&1 || need+=(libxi6)
  ls /usr/lib/*/dri/swrast_dri.so >/dev/null 2>&1 || need+=(libgl1-mesa-dri libglx-mesa0)
  [ -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || need+=(fonts-dejavu-core)
  [ ${#need[@]} -eq 0 ] && return 0
  echo "ci: installing ${need[*]}"
  local as_root=""
  [ "$(id -u)" -eq 0 ] || as_root="sudo"
  $as_root apt-get update -qq >/dev/null 2>&1 || true
  DEBIAN_FRONTEND=noninteractive $as_root apt-get install -y -qq "${need[@]}" >/dev/null 2>&1 \
    || echo "ci: could not install ${need[*]}; window checks may fail"
}
step_test() { dotnet test Buzzcut.slnx; }
step_format() { dotnet format Buzzcut.slnx --verify-no-changes; }
step_build() { dotnet build src/app -c Release -v q -nologo; }
step_smoke() { tools/ci-smoke.sh "$bin" "$out/smoke"; }
step_real-input() { tools/real-input.sh "$bin" "$out/real-input"; }
step_stage-proof() { dotnet run --project tools/StageProof -c Release -- --bin "$bin" --chart "$out/difficulty.png"; }
step_crash() { BUZZCUT_BIN="$bin" tools/crash-test.sh 30; }
step_full-disk() { tools/full-disk.sh "$bin"; }
step_long-frames() { tools/long-frames.sh "$bin"; }
step_two-copies() { tools/two-copies.sh "$bin"; }
step_odd-starts() { tools/odd-starts.sh "$bin"; }
step_broken-output() { tools/broken-output.sh "$bin"; }
step_alloc() { tools/alloc-check.sh "$bin"; }
step_soak() { tools/soak.sh "$bin" 100 "$out/soak"; }
step_pack() { tools/pack.sh; }
step_sample() { tools/sample-check.sh "$out/sample"; }
step_template() { tools/template-check.sh "$out/template"; }
step_docs() { tools/docs.sh; }
step_package() {
  tools/publish.sh linux-x64
  tools/package-check.sh artifacts/Buzzcut-*-linux-x64.tar.gz "$out/package"
}

# What a step needs made earlier in the same run.
needs() {
  case $1 in
    smoke | real-input | stage-proof | crash | full-disk | long-frames | two-copies | odd-starts | broken-output | alloc | soak) echo build ;;
    sample | template) echo pack ;;
    *) ;;
  esac
}

declare -A known=()
names=()
for s in "${steps[@]}"; do
  known[${s%%|*}]=${s#*|}
  names+=("${s%%|*}")
done

if [ "${1:-}" = "--list" ]; then
  for n in "${names[@]}"; do printf '%-12s %s\n' "$n" "${known[$n]}"; done
  exit 0
fi

wanted=("$@")
[ ${#wanted[@]} -eq 0 ] && wanted=("${names[@]}")
for w in "${wanted[@]}"; do
  if [ -z "${known[$w]+x}" ]; then
    echo "ci: no step named '$w' (tools/ci.sh --list names them)" >&2
    exit 2
  fi
done

declare -A done_steps=()
rows=()
failed=""
started=$(date +%s)

print_table() {
  echo
  echo "ci: steps"
  printf '  %-12s %8s  %s\n' step seconds result
  for r in "${rows[@]}"; do printf '  %s\n' "$r"; done
  local skipped=()
  for w in "${wanted[@]}"; do [ -n "${done_steps[$w]+x}" ] || skipped+=("$w"); done
  for w in "${skipped[@]}"; do printf '  %-12s %8s  %s\n' "$w" "-" "not run"; done
  printf '  %-12s %8s\n' total "$(($(date +%s) - started))"
  if [ -n "$failed" ]; then echo "ci: failed at step '$failed'"; else echo "ci: all checks passed"; fi
}

run_step() {
  local name=$1 t0 t1 rc
  [ -n "${done_steps[$name]+x}" ] && return 0
  local dep
  dep=$(needs "$name")
  if [ -n "$dep" ] && [ -z "${done_steps[$dep]+x}" ]; then
    # Called as a plain command (not in an if or ||), so the step's own set -e holds.
    run_step "$dep"
    [ -z "$failed" ] || return 1
  fi
  echo "ci: ── $name: ${known[$name]}"
  t0=$(date +%s.%N)
  (set -euo pipefail; "step_$name")
  rc=$?
  t1=$(date +%s.%N)
  done_steps[$name]=1
  local secs
  secs=$(awk -v a="$t0" -v b="$t1" 'BEGIN { printf "%.1f", b - a }')
  if [ $rc -eq 0 ]; then
    rows+=("$(printf '%-12s %8s  %s' "$name" "$secs" ok)")
  else
    rows+=("$(printf '%-12s %8s  %s' "$name" "$secs" "FAILED (exit $rc)")")
    failed=$name
    return 1
  fi
}

status=0
for w in "${wanted[@]}"; do
  run_step "$w"
  if [ -n "$failed" ]; then status=1; break; fi
done
print_table
exit $status
