#!/usr/bin/env bash
# Builds the player releases of Bellhop: self-contained and compiled ahead (ReadyToRun), so no .NET is needed to play.
#   linux-x64: bellhop-VERSION-linux-x64.tar.gz  (the game, a desktop entry, its icon, the content folder, a README)
#   win-x64:   bellhop-VERSION-win-x64.zip       (Bellhop.exe, its icon, the content folder, a README)
# The version is the one in src/Bellhop.Desktop/Bellhop.Desktop.csproj.
#
# Usage: bash release/build.sh [--out DIR] [--only linux-x64|win-x64]     (default DIR: release/out)
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/release/out"
rids=(linux-x64 win-x64)
while (($# > 0)); do
  case "$1" in
    --out) out=$2; shift 2 ;;
    --only) rids=("$2"); shift 2 ;;
    *) echo "usage: bash release/build.sh [--out DIR] [--only linux-x64|win-x64]" >&2; exit 2 ;;
  esac
done
for rid in "${rids[@]}"; do
  [[ $rid == linux-x64 || $rid == win-x64 ]] || { echo "Unknown platform '$rid': linux-x64 or win-x64." >&2; exit 2; }
done

project="$root/src/Bellhop.Desktop/Bellhop.Desktop.csproj"
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$project")
[[ -n $version ]] || { echo "No <Version> in $project." >&2; exit 1; }
mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# The build of each platform goes to a folder of its own, so it never mixes with a developer's build.
publish() {
  local rid=$1 stage=$2
  dotnet publish "$project" -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true -p:DebugType=none \
    -p:SatelliteResourceLanguages=en --artifacts-path "$work/artifacts-$rid" -o "$stage" -v quiet
  # The program's name for players; the launcher finds the game's files by their own names, so it may be renamed.
  case "$rid" in
    linux-x64) mv "$stage/Bellhop.Desktop" "$stage/Bellhop" ;;
    win-x64) mv "$stage/Bellhop.Desktop.exe" "$stage/Bellhop.exe" ;;
  esac
}

# The icon is drawn by the game itself; any build of it can write the files.
icons() {
  local program=$1
  "$program" --icon "$work/bellhop.png"
  "$program" --icon "$work/Bellhop.ico"
}

readme() {
  sed "s/{{VERSION}}/$version/g" "$root/release/$1"
}

for rid in "${rids[@]}"; do
  echo "Building Bellhop $version for $rid"
  stage="$work/$rid/Bellhop"
  publish "$rid" "$stage"
  if [[ ! -f $work/bellhop.png ]]; then
    if [[ $rid == linux-x64 ]]; then
      icons "$stage/Bellhop"
    else
      dotnet build "$project" -c Release -v quiet --artifacts-path "$work/artifacts-icon" >/dev/null
      icons "$work/artifacts-icon/bin/Bellhop.Desktop/release/Bellhop.Desktop"
    fi
  fi
  case "$rid" in
    linux-x64)
      cp "$work/bellhop.png" "$stage/bellhop.png"
      cp "$root/release/linux/bellhop.desktop" "$root/release/linux/install-desktop-entry.sh" "$stage/"
      chmod +x "$stage/Bellhop" "$stage/install-desktop-entry.sh" "$stage/bellhop.desktop"
      readme linux/README.txt >"$stage/README.txt"
      archive="$out/bellhop-$version-linux-x64.tar.gz"
      tar -czf "$archive" -C "$work/$rid" Bellhop
      ;;
    win-x64)
      command -v zip >/dev/null || { echo "The Windows release needs 'zip' (Debian: apt-get install zip)." >&2; exit 1; }
      cp "$work/Bellhop.ico" "$stage/Bellhop.ico"
      readme windows/README.txt | sed 's/$/\r/' >"$stage/README.txt"
      archive="$out/bellhop-$version-win-x64.zip"
      rm -f "$archive"
      (cd "$work/$rid" && zip -qr "$archive" Bellhop)
      ;;
  esac
  echo "  $archive"
done
