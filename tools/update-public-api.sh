#!/usr/bin/env bash
# Brings each package's PublicAPI.*.txt up to date with its code, so a change to a library's public surface is a
# deliberate diff of those files (the build fails on a surface the files do not declare). The libraries are
# rebuilt with the analyzer's findings as warnings, and the findings are written into the files:
#   RS0016, a public member not declared: added to PublicAPI.Unshipped.txt;
#   RS0017, a declared member gone from the code: dropped from PublicAPI.Unshipped.txt, or, when it had shipped,
#   marked *REMOVED* there.
#   tools/update-public-api.sh           after changing a library's public surface
#   tools/update-public-api.sh --ship    at a release: everything unshipped moves into PublicAPI.Shipped.txt
set -euo pipefail
cd "$(dirname "$0")/.."
ship=false
[ "${1:-}" = "--ship" ] && ship=true
mapfile -t libraries < <(find src -name '*.csproj' ! -name 'Buzzcut*' | sort)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for p in "${libraries[@]}"; do
  d=$(dirname "$p")
  for f in Shipped Unshipped; do
    [ -s "$d/PublicAPI.$f.txt" ] || printf '#nullable enable\n' >"$d/PublicAPI.$f.txt"
  done
done
# One rebuild of them all: an up-to-date project would report nothing.
{
  echo '<Project>'
  echo '  <ItemGroup>'
  for p in "${libraries[@]}"; do echo "    <Library Include=\"$PWD/$p\" />"; done
  echo '  </ItemGroup>'
  echo '  <Target Name="Build">'
  echo '    <MSBuild Projects="@(Library)" Targets="Rebuild" Properties="TreatWarningsAsErrors=false;Configuration=Debug" BuildInParallel="true" />'
  echo '  </Target>'
  echo '</Project>'
} >"$work/libraries.proj"
dotnet restore "$work/libraries.proj" -v q >/dev/null 2>&1 || true
for p in "${libraries[@]}"; do dotnet restore "$p" -v q >/dev/null; done
dotnet msbuild "$work/libraries.proj" -nologo -v:m -m >"$work/build.log" 2>&1 || true
python3 - "$work/build.log" <<'PY'
import os, re, sys
log = sys.argv[1]
found = {}
for kind, symbol, project in re.findall(r"warning (RS001[67]): Symbol '(.+?)' is (?:not part of|part of) the declared (?:public )?API.*?\[(.+?\.csproj)", open(log, encoding="utf-8").read()):
    found.setdefault(os.path.dirname(project), {"RS0016": set(), "RS0017": set()})[kind].add(symbol)
errors = [l for l in open(log, encoding="utf-8") if re.search(r": error [A-Z]+\d+:", l)]
if errors:
    sys.exit("public-api: the libraries do not build:\n" + "".join(errors[:10]))
def read(folder, name):
    return open(f"{folder}/PublicAPI.{name}.txt", encoding="utf-8").read().splitlines()
def write(folder, name, lines):
    body = sorted({l for l in lines if l and not l.startswith("#nullable")}, key=lambda l: (l.removeprefix("*REMOVED*").lower(), l))
    open(f"{folder}/PublicAPI.{name}.txt", "w", encoding="utf-8").write("#nullable enable\n" + "".join(l + "\n" for l in body))
for folder, kinds in sorted(found.items()):
    shipped, unshipped = read(folder, "Shipped"), read(folder, "Unshipped")
    unshipped += sorted(kinds["RS0016"])
    for symbol in kinds["RS0017"]:
        if symbol in unshipped:
            unshipped.remove(symbol)
        elif "*REMOVED*" + symbol not in unshipped:
            unshipped.append("*REMOVED*" + symbol)
    write(folder, "Unshipped", unshipped)
    print(f"public-api: {os.path.relpath(folder)}: {len(kinds['RS0016'])} added, {len(kinds['RS0017'])} gone")
PY
if $ship; then
  for p in "${libraries[@]}"; do
    python3 - "$(dirname "$p")" <<'PY'
import sys
folder = sys.argv[1]
def read(name):
    return [l for l in open(f"{folder}/PublicAPI.{name}.txt", encoding="utf-8").read().splitlines() if l and not l.startswith("#nullable")]
shipped, unshipped = read("Shipped"), read("Unshipped")
removed = {l[len("*REMOVED*"):] for l in unshipped if l.startswith("*REMOVED*")}
merged = sorted((set(shipped) | {l for l in unshipped if not l.startswith("*REMOVED*")}) - removed, key=str.lower)
open(f"{folder}/PublicAPI.Shipped.txt", "w", encoding="utf-8").write("#nullable enable\n" + "".join(l + "\n" for l in merged))
open(f"{folder}/PublicAPI.Unshipped.txt", "w", encoding="utf-8").write("#nullable enable\n")
PY
  done
  echo "public-api: shipped"
fi
