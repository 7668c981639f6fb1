#!/usr/bin/env bash
# Packs every library, both engine layers and the kit (each project under src/ not named Buzzcut*) into
# artifacts/packages, all at the version in version.props, each with its README, XML docs, symbols (.snupkg) and
# source link; then the "new game" template package, which carries those packages inside it so a game made from
# it restores them with no other source.
#   tools/pack.sh            everything
#   tools/pack.sh --no-template
set -euo pipefail
cd "$(dirname "$0")/.."
out=artifacts/packages
template=true
[ "${1:-}" = "--no-template" ] && template=false

rm -rf "$out"
mkdir -p "$out"
mapfile -t libraries < <(find src -name '*.csproj' ! -name 'Buzzcut*' | sort)
# One build of them all first (the kit's tests take every library), so each pack only packs.
dotnet build tests/Kit.Tests -c Release -nologo -v q -p:ContinuousIntegrationBuild=true
for p in "${libraries[@]}"; do
  dotnet pack "$p" -c Release --no-build -o "$out" -nologo -v q -p:ContinuousIntegrationBuild=true
done
version=$(sed -n 's:.*<BriskoVersion>\(.*\)</BriskoVersion>.*:\1:p' version.props)
echo "pack: ${#libraries[@]} libraries at $version in $out"

if $template; then
  tools/pack-template.sh "$version" "$out"
fi
