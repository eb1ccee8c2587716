#!/usr/bin/env bash
# Takes the README's pictures afresh, from the running game. Needs OpenGL but no display.
set -euo pipefail
cd "$(dirname "$0")/.."

shots=$(mktemp -d)
trap 'rm -r "$shots"' EXIT
export ZARN_SHOTS=$shots
dotnet test tests/journeys --filter CastJourney

# A fight is photographed only when there is something to see, which a match now and then never offers.
for picture in match hard-point emblem chicken-phobia; do
  for try in 1 2 3; do
    dotnet test tests/journeys --no-build --filter "FullyQualifiedName~ReadmePictures&DisplayName~$picture" && break
    [ "$try" -lt 3 ] || exit 1
  done
done
mkdir -p docs/pictures
cp "$shots"/{match,hard-point,emblem,chicken-phobia,lobby,modes,cast}.jpg docs/pictures
