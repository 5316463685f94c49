#!/usr/bin/env bash
# Builds the game for players: one self-contained folder a system, so that nothing else needs installing, under
# artifacts/publish/. With no argument it builds for Linux, Windows and macOS on Apple silicon.
#   ./publish.sh                   every system
#   ./publish.sh linux-x64         one of them
set -euo pipefail
cd "$(dirname "$0")"
targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=(linux-x64 win-x64 osx-arm64)
for rid in "${targets[@]}"; do
  out=artifacts/publish/$rid
  rm -rf "$out"
  dotnet publish src/Zelvane -c Release -r "$rid" --self-contained -p:DebugType=none -o "$out" -v quiet -nologo
  # The drawing libraries ship their native symbols, a tenth of a gigabyte that no player needs.
  find "$out" -name '*.pdb' -delete
  echo "$rid: $out ($(du -sh "$out" | cut -f1)), started by $out/$([ "${rid%%-*}" = win ] && echo Zelvane.exe || echo Zelvane)"
done
