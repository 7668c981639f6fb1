#!/usr/bin/env bash
# Crash safety of the stored settings: builds the game once, then starts it headless in the prefs-stress scene
# (raise "Level", save, every frame) and kills it with SIGKILL at a random moment, again and again, in one data
# folder. After every kill the settings file must parse, and "Level" must be at least what the file held just
# before the kill. Usage: tools/crash-test.sh [KILLS=200] [SEED]; BUZZCUT_BIN=path skips the build.
set -euo pipefail
cd "$(dirname "$0")/.."
kills=${1:-200}
seed=${2:-$RANDOM}

bin=${BUZZCUT_BIN:-}
if [ -z "$bin" ]; then
  dotnet build src/app -c Release -v q -nologo >/dev/null
  bin=src/app/bin/Release/net10.0/Buzzcut
fi
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

python3 - "$bin" "$data" "$kills" "$seed" <<'PY'
import json, os, random, signal, subprocess, sys, time

bin, data, kills, seed = sys.argv[1], sys.argv[2], int(sys.argv[3]), int(sys.argv[4])
prefs = os.path.join(data, "prefs.json")
rng = random.Random(seed)

def level():
    """Level in the settings file, or None before the first save; fails when the file does not parse."""
    try:
        with open(prefs, encoding="utf-8") as f:
            text = f.read()
    except FileNotFoundError:
        return None
    values = json.loads(text)
    assert isinstance(values, dict), f"settings are not an object: {text!r}"
    v = values.get("Level")
    assert v is None or isinstance(v, int), f"Level is not an integer: {text!r}"
    return v

failures = []
mid_run = 0        # kills that landed after the game had saved at least once in that run
last = None
start = time.monotonic()
for i in range(kills):
    p = subprocess.Popen([bin, "--headless", "--autoplay", "--data-dir", data, "--scene", "prefs-stress"],
                         stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)
    # Most kills land in the save loop; some during start-up, before or while the file is first read.
    time.sleep(rng.uniform(0.0, 0.25) if rng.random() < 0.2 else rng.uniform(0.25, 1.2))
    try:
        before = level()
    except (ValueError, AssertionError) as e:
        failures.append(f"kill {i}: unreadable while running: {e}")
        before = None
    p.send_signal(signal.SIGKILL)
    p.wait()
    err = p.stderr.read().decode(errors="replace")
    try:
        after = level()
    except (ValueError, AssertionError) as e:
        failures.append(f"kill {i}: settings do not parse after the kill: {e}")
        continue
    if before is not None and (after is None or after < before):
        failures.append(f"kill {i}: Level went back from {before} to {after}")
    if last is not None and (after is None or after < last):
        failures.append(f"kill {i}: Level {after} is below {last}, the value after the previous kill")
    if after is not None and before is not None and last is not None and before > last:
        mid_run += 1
    if p.returncode != -signal.SIGKILL:
        failures.append(f"kill {i}: the game ended by itself with code {p.returncode}: {err.strip()[:300]}")
    if "warning" in err or "error" in err or "exception" in err:
        failures.append(f"kill {i}: the game complained: {err.strip()[:300]}")
    last = after if after is not None else last

aside = [f for f in os.listdir(data) if ".corrupt-" in f]
if aside:
    failures.append(f"settings were set aside as damaged: {aside}")
elapsed = time.monotonic() - start
print(f"crash-test: {kills} kills (seed {seed}) in {elapsed:.0f} s; {mid_run} after the run had saved; final Level {last}; "
      f"{len(failures)} failures")
for f in failures[:20]:
    print("  " + f)
sys.exit(1 if failures or not last else 0)
PY
