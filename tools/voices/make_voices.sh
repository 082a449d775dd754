#!/usr/bin/env bash
# make_voices.sh: the cabin host's voice clips, one per replica, spoken by espeak-ng from the English line.
#
#   tools/voices/make_voices.sh [ASSETS_DIR]        (default: assets, run from the repository root)
#
# For every replica in Configs/Replicas.json (one replica object per line), the English text of its first
# localization key (Localization.txt, "key|English|Russian") is spoken by a friendly robot voice, then sox makes
# it 44.1 kHz mono 16-bit with a touch of chorus and room reverb, normalised to -3 dBFS, and writes
# Audio/Voice/<replica id>.wav. No dither, so the same text always gives the same file.
# Needs espeak-ng and sox (apt-get install -y espeak-ng sox).
set -euo pipefail

assets=${1:-assets}
replicas="$assets/Configs/Replicas.json"
table="$assets/Localization.txt"
out="$assets/Audio/Voice"

# The voice: US English, a brighter variant, a little slow and high for a small friendly robot.
voice=en-us+m3 speed=150 pitch=60

for tool in espeak-ng sox; do
  command -v "$tool" >/dev/null || { echo "make_voices: $tool is missing (apt-get install -y espeak-ng sox)" >&2; exit 2; }
done
[ -f "$replicas" ] || { echo "make_voices: no $replicas" >&2; exit 2; }
[ -f "$table" ] || { echo "make_voices: no $table" >&2; exit 2; }
mkdir -p "$out"

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

count=0
while IFS= read -r line; do
  id=$(sed -n 's/.*"Id": *"\([^"]*\)".*/\1/p' <<<"$line")
  [ -n "$id" ] || continue
  key=$(sed -n 's/.*"LocalizationKeys": *\[ *"\([^"]*\)".*/\1/p' <<<"$line")
  [ -n "$key" ] || { echo "make_voices: replica '$id' has no localization key; no clip" >&2; continue; }
  text=$(awk -F'|' -v k="$key" '$1 == k { print $2; exit }' "$table")
  [ -n "$text" ] || { echo "make_voices: key '$key' of replica '$id' is not in $table" >&2; exit 1; }

  espeak-ng -v "$voice" -s "$speed" -p "$pitch" -w "$tmp/raw.wav" -- "$text"
  # Chorus for a slightly synthetic shimmer, a small room, a short lead-in and tail, then the level.
  sox -D "$tmp/raw.wav" -r 44100 -c 1 -b 16 "$out/$id.wav" \
    highpass 90 \
    chorus 0.8 0.9 40 0.3 0.3 1.5 -s \
    reverb 18 50 25 \
    pad 0.05 0.25 \
    norm -3
  printf '%-24s %5.2f s  %s\n' "$id.wav" "$(soxi -D "$out/$id.wav")" "$text"
  count=$((count + 1))
done < <(grep '"Id"' "$replicas")

echo "make_voices: $count clip(s) in $out"
