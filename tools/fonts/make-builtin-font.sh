#!/usr/bin/env bash
# Makes the engine's built-in font: DejaVu Sans Bold cut down to Latin, Latin-1, Cyrillic and common punctuation,
# small enough to live inside the engine assembly. Needs pyftsubset (Debian package fonttools).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=src/Stardrift.Platform/UI/BuiltInFont
pyftsubset assets/Fonts/DejaVuSans-Bold.ttf \
  --unicodes="U+0020-007E,U+00A0-00FF,U+0400-045F,U+2010-2026,U+2030-203A,U+20AC,U+2116,U+2190-2193" \
  --layout-features='kern' --no-hinting --desubroutinize --name-IDs='*' \
  --output-file="$out/DejaVuSans-Bold-Subset.ttf"
cp assets/Fonts/DejaVuSans-LICENSE.txt "$out/DejaVuSans-LICENSE.txt"
ls -l "$out"
