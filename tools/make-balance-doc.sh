#!/usr/bin/env bash
# Writes docs/balance.md: the pacing of the shipped balance, played for eight hours by each of the
# simulator's three players (active, casual, idle), with the active player's plot and every summary.
#
#   tools/make-balance-doc.sh [--hours H] [--seed N]
set -euo pipefail

hours=8
seed=1
while [[ $# -gt 0 ]]; do
  case "$1" in
    --hours) hours=$2; shift 2 ;;
    --seed) seed=$2; shift 2 ;;
    *) echo "usage: tools/make-balance-doc.sh [--hours H] [--seed N]" >&2; exit 2 ;;
  esac
done

root=$(cd "$(dirname "$0")/.." && pwd)
out=$root/docs/balance
mkdir -p "$out"
dotnet build -c Release "$root/tools/Ovanti.Tools" -v quiet -nologo >/dev/null
tool=$root/tools/Ovanti.Tools/bin/Release/net10.0/Ovanti.Tools.dll
for strategy in active casual idle; do
  # A failed target is shown in the page, not a reason to stop writing it.
  dotnet "$tool" simulate --hours "$hours" --strategy "$strategy" --seed "$seed" --out "$out/$strategy" >/dev/null || true
  rm -f "$out/$strategy/pacing.csv"
done
for strategy in casual idle; do
  rm -f "$out/$strategy/pacing.png"
done

{
  echo "# Balance and pacing"
  echo
  echo "Every balance table of the game comes from the named constants and formulas in"
  echo "\`Core/StoreBalance\` (the eleven stores), \`Progression/Ledger/LedgerBalance\` (raise"
  echo "milestones) and \`Progression/Managers/ManagerBalance\` (the manager cards), under \`src/Ovanti/\`. The pacing below is measured, not"
  echo "guessed: \`Ovanti.Tools simulate\` plays the real game headless through the handlers a click"
  echo "reaches, as three kinds of player, for $hours hours of play each (seed $seed)."
  echo
  echo "Made by \`tools/make-balance-doc.sh\`. One run by hand:"
  echo "\`dotnet run -c Release --project tools/Ovanti.Tools -- simulate --hours 8 --strategy active --seed 1 --out DIR\`"
  echo "writes DIR/pacing.csv, DIR/pacing.png and DIR/summary.md."
  echo
  echo "![Pacing of the active player](balance/active/pacing.png)"
  echo
  echo "The cash per second is what the player's stores earn on average (every owned store for a"
  echo "player who taps, the managed ones otherwise). The targets are judged for the active player;"
  echo "the end estimate goes on at the pace of the run's last quarter, so it is a lower bound (a home"
  echo "bought sets the milestones back to 0 with the street)."
  echo
  echo "## Homes and status cards"
  echo
  echo "The homes' prices and the status cards come from \`Progression/Homes/HomeBalance\` and"
  echo "\`Progression/StatusCards/StatusCardBalance\`. Home h costs 1 in tier 4 + 2h of lifetime earnings"
  echo "(the Trailer 10^12, each later home a million times more, the Mansion 10^54). The 215 status cards"
  echo "cost 10 × 1.3^k status (card k, three significant digits); a profit card multiplies one store by 3"
  echo "or every store by 2, a price cut takes 99.9 % off a store's purchase and raise prices, a"
  echo "ledger-upgrades card gives 10 free raises (10 more every 50 cards)."
  echo
  echo "When the simulator buys a home: when the next run would be back at today's income sooner than"
  echo "this run can grow its income by the home's profit speed F. The next run is taken to come back"
  echo "after T × (1 − ln F ÷ ln G), T being this run's length and G the factor its income has grown by"
  echo "since it began (at once when F ≥ G); this run grows by F in ln F ÷ r, r being its income's growth"
  echo "rate over the last hour. A street that has levelled off (r near 0) is always traded in. The"
  echo "dearest home the browser offers is taken. Status cards are bought, first slot first, as soon as"
  echo "the status covers them and the status page is open."
  echo
  echo "## Gems and boosters"
  echo
  echo "\`Progression/Boosters/BoosterBalance\` makes the boosters from two formulas: a time jump of d"
  echo "days (1, 3, 7, 30) costs 30 × d^0.85 gems, a multiplier of factor m (2, 3, 5, 10) costs"
  echo "65 × log2(m)^1.5 gems, both rounded to 5: 30, 75, 155 and 540 gems for the jumps, 65, 130,"
  echo "230 and 395 for the multipliers. \`Bonuses/Gems/GemBalance\` counts the gems a player comes by"
  echo "without paying: 5 at the start, the booster chapter's 100 and the review request's 70 once, and"
  echo "the per diem's 3 every day (the flying objects pay cash, the balloon's review gift aside). The cheapest jump"
  echo "and the cheapest multiplier together cost less than the chapter's gift, so a new player can try"
  echo "both kinds."
  echo
  echo "The simulated players start with the chapter's gift (their tutorial is done), take the per diem"
  echo "whenever it is ready and buy boosters by one rule. A booster's worth is counted in seconds of"
  echo "the present income: a time jump of d days is worth d days, a multiplier of factor m is worth"
  echo "m − 1 times a week of income (it pays on everything earned later). Of the boosters the gems"
  echo "cover, the one worth most per gem is bought, unless one worth more per gem would be covered by"
  echo "a day's gems: then the gems wait for it. A time jump pays the income it is bought at, so while"
  echo "the income still grows fast it is worth more later: it is bought only once the managed stores'"
  echo "income has grown by less than half over the last hour, and not fallen (a street just traded in"
  echo "for a home starts again from little)."
  echo
  echo "## Price-cut managers"
  echo
  echo "A price-cut manager card (\"99.999% Off Price of Grocery\") cuts a store's purchase price to a"
  echo "thousandth. It is priced at half of that store's price, so it is worth hiring before the store is"
  echo "bought. Once every store a card names is owned the card can cut nothing: it is not offered. It"
  echo "leaves the manager column at once, at no cost, as a hired card would (the cards below move up and"
  echo "the next upcoming card takes the last slot), when the store is bought and when a saved street is"
  echo "opened. It counts among the run's 509 managers, so the column still ends with the all-hired note."
  for strategy in active casual idle; do
    echo
    echo "## The $strategy player"
    echo
    cat "$out/$strategy/summary.md"
  done
} > "$root/docs/balance.md"
echo "wrote $root/docs/balance.md"
