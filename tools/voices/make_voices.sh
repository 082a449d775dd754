#!/usr/bin/env bash
# make_voices.sh: the cabin host's voice clips, one per replica and language, spoken by espeak-ng.
#
#   tools/voices/make_voices.sh [ASSETS_DIR]        (default: assets, run from the repository root)
#
# For every replica in Configs/Replicas.json (one replica object per line), the text of its first localization
# key (Localization.txt, "key|English|Russian") is spoken in each language by a friendly robot voice, then sox makes
# it 44.1 kHz mono 16-bit with a touch of chorus and room reverb, normalised to -3 dBFS. The English line goes to
# Audio/Voice/<replica id>.wav (every replica's fallback clip), the Russian one to Audio/Voice/Russian/<replica id>.wav;
# the replicas name both in their AudioClips. No dither, so the same text always gives the same file.
# Needs espeak-ng and sox (apt-get install -y espeak-ng sox).
set -euo pipefail

assets=${1:-assets}
replicas="$assets/Configs/Replicas.json"
table="$assets/Localization.txt"
out="$assets/Audio/Voice"

# One line per language: the table's column, the output folder under Audio/Voice, the espeak-ng voice, its speed
# and pitch. The same small friendly robot in both: a brighter variant, a little slow and high.
languages=(
  "2 . en-us+m3 150 60"
  "3 Russian ru+m3 145 60"
)

for tool in espeak-ng sox; do
  command -v "$tool" >/dev/null || { echo "make_voices: $tool is missing (apt-get install -y espeak-ng sox)" >&2; exit 2; }
done
[ -f "$replicas" ] || { echo "make_voices: no $replicas" >&2; exit 2; }
[ -f "$table" ] || { echo "make_voices: no $table" >&2; exit 2; }

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

count=0
while IFS= read -r line; do
  id=$(sed -n 's/.*"Id": *"\([^"]*\)".*/\1/p' <<<"$line")
  [ -n "$id" ] || continue
  key=$(sed -n 's/.*"LocalizationKeys": *\[ *"\([^"]*\)".*/\1/p' <<<"$line")
  [ -n "$key" ] || { echo "make_voices: replica '$id' has no localization key; no clip" >&2; continue; }
  for spec in "${languages[@]}"; do
    read -r column folder voice speed pitch <<<"$spec"
    text=$(awk -F'|' -v k="$key" -v c="$column" '$1 == k { print $c; exit }' "$table")
    [ -n "$text" ] || { echo "make_voices: key '$key' of replica '$id' has no text in column $column of $table" >&2; exit 1; }
    mkdir -p "$out/$folder"
    clip="$out/$folder/$id.wav"
    espeak-ng -v "$voice" -s "$speed" -p "$pitch" -w "$tmp/raw.wav" -- "$text"
    # Headroom for the filters (espeak's Russian voice peaks at full scale), chorus for a slightly synthetic shimmer,
    # a small room, a short lead-in and tail, then the level.
    sox -D "$tmp/raw.wav" -r 44100 -c 1 -b 16 "$clip" \
      gain -6 \
      highpass 90 \
      chorus 0.8 0.9 40 0.3 0.3 1.5 -s \
      reverb 18 50 25 \
      pad 0.05 0.25 \
      norm -3
    printf '%-32s %5.2f s  %s\n' "${clip#"$out"/}" "$(soxi -D "$clip")" "$text"
    count=$((count + 1))
  done
done < <(grep '"Id"' "$replicas")

echo "make_voices: $count clip(s) in $out"
