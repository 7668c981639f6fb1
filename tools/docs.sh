#!/usr/bin/env bash
# Builds the guides and the API reference (docs/, docfx from the tool manifest) into artifacts/docs, from scratch
# so no page of an earlier build hides a missing one. Any docfx warning fails the build (a broken link or cross
# reference, an API comment docfx cannot read) but one: docfx misnames the anchors of members of types without a
# namespace, which tools/docs-site.cs mends. That tool then fails on a packed project missing from the reference,
# a public type of a package with no page, or a link or anchor inside the site that leads nowhere.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet tool restore >/dev/null
rm -rf artifacts/docs docs/api/.manifest
find docs/api -maxdepth 1 -name '*.yml' -delete
log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
dotnet docfx docs/docfx.json 2>&1 | tee "$log" || status=$?
[ "$status" -eq 0 ] || { echo "docs: docfx failed ($status)" >&2; exit 1; }
if grep -E '(^|: )(warning|error)( [A-Za-z]+:|:)' "$log" | grep -vE "^[^ ]*/docs/api/Global(\.[^ ]*)?\.yml: warning InvalidBookmark: .*The file api/Global\.[^ ]* doesn't contain a bookmark" >&2; then
  echo "docs: docfx reported the problems above" >&2
  exit 1
fi
dotnet run tools/docs-site.cs -- "$PWD"
echo "docs: artifacts/docs/index.html"
