#!/usr/bin/env bash
# Builds the guides and the API reference (docs/, docfx from the tool manifest) into artifacts/docs. A broken
# link or cross reference, or an API comment docfx cannot read, fails the build.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet tool restore >/dev/null
dotnet docfx docs/docfx.json --warningsAsErrors
echo "docs: artifacts/docs/index.html"
