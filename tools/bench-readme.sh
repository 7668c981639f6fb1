#!/usr/bin/env bash
# Gathers the figures each benchmark wrote under bench/results/ into bench/README.md.
set -euo pipefail
cd "$(dirname "$0")/.."
{
  echo "# Benchmarks"
  echo
  echo "Each case runs with \`dotnet run -c Release --project bench/Buzzcut.Bench -- NAME\` (\`list\` shows them) and"
  echo "writes its figures to \`bench/results/NAME.md\`; this page gathers them (\`tools/bench-readme.sh\`)."
  echo "Timings on this shared machine drift by about 30 % between runs; compare within one run."
  echo
  for f in bench/results/*.md; do
    echo
    # Demote each file's headings one level so they sit under this page's title.
    sed -e 's/^#/##/' "$f"
    echo
  done
} > bench/README.md
echo "bench/README.md written from $(ls bench/results/*.md | wc -l) result files"
