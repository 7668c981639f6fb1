#!/usr/bin/env bash
# Packs the "dotnet new brisko-game" and "brisko-game-full" templates (templates/) into OUT, carrying the library packages found in OUT,
# so a game made from it restores them from its own packages/ folder with no other source.
#   tools/pack-template.sh VERSION OUT        (tools/pack.sh calls it)
set -euo pipefail
cd "$(dirname "$0")/.."
version=${1:?usage: tools/pack-template.sh VERSION OUT}
out=${2:?usage: tools/pack-template.sh VERSION OUT}
stage=artifacts/template-stage
rm -rf "$stage"
mkdir -p "$stage"
cp -r templates/Brisko.Templates.csproj templates/content "$stage/"
# Each template (templates/content/*) carries the library packages in its own packages/ folder.
for game in "$stage"/content/*/; do
  game=${game%/}
  rm -rf "$game/bin" "$game/obj"
  mkdir -p "$game/packages"
  cp "$out"/*."$version".nupkg "$game/packages/"
  rm -f "$game"/packages/Brisko.Templates.*
  sed -i "s/BRISKO_VERSION/$version/g" "$game/MyGame.csproj"
done
# The stage lies inside the repository; the template's own props keep the repository's settings out of it.
cp templates/content/BriskoGame/Directory.Build.props "$stage/Directory.Build.props"
cp templates/content/BriskoGame/Directory.Packages.props "$stage/Directory.Packages.props"
dotnet pack "$stage/Brisko.Templates.csproj" -o "$out" -nologo -v q -p:BriskoVersion="$version"
echo "pack: template Brisko.Templates.$version.nupkg in $out"
