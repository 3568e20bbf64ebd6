#!/usr/bin/env bash
# Writes docs/balance.md: the pacing of the shipped balance, played by the simulator's three players
# (active, casual, idle) over 8 hours and over 42 days (the six weeks the end of the game is aimed at),
# each on several seeds, with the plots, the summaries over seeds and the formulas.
#
#   tools/make-balance-doc.sh [--seeds A-B] [--days D]
set -euo pipefail

seeds=1-5
days=42
while [[ $# -gt 0 ]]; do
  case "$1" in
    --seeds) seeds=$2; shift 2 ;;
    --days) days=$2; shift 2 ;;
    *) echo "usage: tools/make-balance-doc.sh [--seeds A-B] [--days D]" >&2; exit 2 ;;
  esac
done

root=$(cd "$(dirname "$0")/.." && pwd)
out=$root/docs/balance
rm -rf "$out"
mkdir -p "$out"
dotnet build -c Release "$root/tools/Ovanti.Tools" -v quiet -nologo >/dev/null
tool=$root/tools/Ovanti.Tools/bin/Release/net10.0/Ovanti.Tools.dll
# A failed target is shown in the page, not a reason to stop writing it.
dotnet "$tool" simulate --hours 8 --strategy all --seeds "$seeds" --out "$out/8h" >/dev/null || true
dotnet "$tool" simulate --hours $((days * 24)) --strategy all --seeds "$seeds" --out "$out/${days}d" >/dev/null || true
# The page keeps the plots and the summaries; every run's CSVs are remade by the command above.
find "$out" -mindepth 3 -maxdepth 3 -type d -name 'seed-*' -exec rm -rf {} +

{
  cat <<EOF
# Balance and pacing

Every balance table of the game comes from named constants and formulas in the features' folders
under \`src/Ovanti/\`. The pacing below is measured, not guessed: \`Ovanti.Tools simulate\` plays the
real game headless as a person would, from a first start through the tutorial, as three kinds of
player, on seeds $seeds, for 8 hours and for $days days.

Made by \`tools/make-balance-doc.sh\` (a few minutes). By hand:
\`dotnet run -c Release --project tools/Ovanti.Tools -- simulate --hours 1008 --strategy active --seeds 1-5 --out DIR\`
plays the seeds side by side and writes every run's \`pacing.csv\`, \`purchases.csv\` and \`summary.md\`
under DIR/PLAYER/seed-N, each player's summary over the seeds with its spread and its plot, and
DIR/summary.md; \`--strategy all\` plays the three players, \`--seed N\` a single run.

## How the simulated player plays

- **Eyes and hands.** The camera shows one lot at a time. Everything the player does enters the game
  through its own input, as the desktop's mouse, wheel and keys do (so a simulated run can be recorded
  and replayed): the player taps the store on screen, moves a lot at a time with the arrow keys (the
  camera's glide included), buys a store by tapping its FOR SALE sign on its lot, opens the tab a raise
  or a manager is bought in (which stops the street's taps) and closes it again to tap. In a menu the
  list is turned with the wheel until the row or card shows, then pressed; the ledger's buy-rate switch
  is pressed round to the rate once it shows. The per diem is the marketplace button, the card and
  Escape; a booster is the boosters tab, the booster, the pop-up's YES and the tab again; a home is the
  player tab, the house icon, the browser's arrows to the home and the purchase button twice (the
  checkout, then the purchase); status cards are pressed on the upgrades tab's status page. Every
  action takes the person's reaction time, 0.25 to 0.45 s by the seed, each action ±30 %, so taps come
  two or three a second at most; a press on a row or card in a menu takes half a second more to find
  and scroll to it. A press the game does not take (under a lock of the tutorial) buys nothing.
- **The tutorial** is played through its real prompts: the next button when it shows, else what the
  step points at (a sign, the first store, a tab, the first ledger row or manager card, the house
  icon, the page switch, the swipe), a new game at the load-game choice, the glowing boosters tab; each
  bubble is read for 1.5 s first. Every lock the tutorial and the tab bar impose holds: the upgrades tab
  opens at \$1K, the ledger at the first raise's price, and so on.
- **What to buy.** Every feature that sells something hands the player its offers (stores, raises at one
  and up to the next milestone, manager cards), each with its price and the income it adds. Each offer
  scores its wait for the cash plus its payback; offers within 10 % of the best are near-equals, of which
  the seed picks one (one at hand in the open menu first). While saving for the pick, an offer costing at
  most a tenth of it that pays back within three times its score is bought meanwhile. When a home will
  be affordable before the pick can be paid, the cash is bound to be lost (a home restarts the street
  with none, and spending does not delay it, as it asks for lifetime earnings): the player spends it on
  the offer payable before the home whose gain times the time left after its purchase is greatest. Homes, status
  cards, the per diem and boosters are decided every ten seconds of play by their own rules (below).
- **Income** is what the player takes in: every managed store's payout over its fill time, and for a
  player who taps the best unmanaged store on its own (one lot shows), 0.4 s lost at each bar's end.
- **Skipping ahead.** While every owned store has a manager and the next purchase is over a minute of
  income away, the run skips to it (at most 30 minutes at a time) through the game's own earnings while
  away, collected without the welcome-back offers: the same cash the managers make in front of the player.
  A skip never passes the moment the cheapest home becomes affordable, and while a home is on offer but
  not yet worth the restart the player looks again every five minutes.

What each player does, per hour:

| player | plays | per hour of play |
|---|---|---|
| active | 8 hours straight each day, away the other 16 | taps the best store left to the finger, buys everything, watches an ad whenever less than 8 hours of air time are left (×3 above six hours: four ads at first, then one every two hours), takes the 7× video each morning |
| casual | 5 minutes every hour for 16 hours a day (80 minutes of play) | the active player's play during the visit; an ad when less than 2 hours of air time are left (about one every other visit), the 7× video at each return |
| idle | 2 minutes every 3 hours for 16 hours a day | buys stores and hires only, taps nothing once a manager runs a store, no ads, the 5× for ten gems when it has them, else collects |

A visit lasts until some owned store has a manager (the first visit, and the first after a home), since nothing earns unwatched before, and never leaves a tutorial step waiting.

## What is measured

- **The longest wait for a +1 % purchase**: the longest stretch of play between two purchases that each
  add at least 1 % to the income (from the start, and to the end of the span); time away is no wait.
- **The longest stretch with no purchase** at all, the same way.
- **Growth** in decades (powers of ten) of income per hour of play, hour by hour, and day by day as the
  growth of the best income reached so far (a street traded in for a home at the day's end is no loss).
- **The end of the game**: the run's own 594th milestone when it reaches it; otherwise what is left to
  buy for every row's final milestone (each raise 7 % dearer, the price capped as the ledger caps it) and
  the stores not owned, earned at the measured income growing on at the last quarter's rate g (decades an
  hour): cash at I·10^(g·t) adds up to I·(10^(g·t) − 1) ÷ (g·ln 10), so the time is log10(1 + C·g·ln 10 ÷ I) ÷ g.

## What drives the curve

- **Inside a run.** A raise costs 7 % more than the one before, so a milestone Δ raises after the last
  costs 1.07^Δ times as much (Δ × 0.029 decades of price) and doubles a payout (0.3 decades). A row's
  income therefore keeps pace with its prices while Δ is below about 10, and falls behind beyond: with
  d = the decades of income a decade of price buys (milestones, about 0.3 ÷ (0.029 Δ), plus the manager
  cards' sixth of a decade per decade and the all-stores cards' tenth), a run climbs quickly while d is
  near 1 and levels off where the next purchase costs more minutes of income than the player waits.
  The steps grow (Δ = 20 + 1.57 k at milestone k), so every run climbs fast at first and then levels off.
- **Across homes.** A home adds about 0.02 × status to the profit-speed multiplier M, and status is
  150 × √(L ÷ 10^15) ÷ (homes + 1), L the lifetime earnings, so a home needs a status of 5 M (speed 1.1)
  and M grows with the square root of what a run earns. A run that starts at M and levels off at
  M × 10^(d ÷ (1 − d) × log M) earns about M^(1 ÷ (1 − d)), so each home moves log M by about
  (d ÷ (1 − d) − 1) ÷ 2 of itself plus a constant that shrinks with the count of homes: with d above ½ every
  home takes M further than the one before (the end within a day with Δ = 20 + k), with d below ½ the
  homes stop paying (Δ = 20 + 2k: the curve flat after day 3, the end after months). The step's growth
  of 1.57 raises keeps the late d just under ½, so the street grows by a decade or so an hour on day 2 and
  ever more slowly after, and the last milestones (10^97.5 times a row's first raise, the bank's about
  10^109) come in the fourth week of daily play.
- **The first home** costs 10^18 of lifetime earnings: the first street reaches it after about two
  hours and ten minutes when each store earns 6.7 times the one before and a store's first raise costs
  0.35 of its price (with 7 and 0.55 it did so in under two hours, with 6.5 after more than three). That
  street levels off near 10^14.5 a second, so its last +1 % purchases before the home come 11 to 12
  minutes apart (each of its last raises and cards costs 5 to 12 minutes of that income); a home price
  one tier lower (10^15) would come within the first hour, as home prices go in steps of a thousandfold.
  The longest +1 % waits of the first day (up to about 14 minutes) come on the later streets of the
  day, each levelling off before its next home pays.
- **Where it bends.** After the first week the street has all but the last milestones of the top rows,
  and the status a home gives grows with the square root of the lifetime earnings divided by the homes
  bought, so the later days add only hundredths of a decade an hour: the end comes from that slowly
  rising curve.
- **The last homes.** A home is offered only while its profit speed is at least 1.1, and once the
  status to gain has climbed a tier above the multiplier the speed is a whole tier (1000), so the
  late homes come in bursts where the status passes the multiplier's tier, each after about a
  millionfold of lifetime earnings; after the burst that brings the Mansion the next is months away.
  A dearer Mansion alone therefore waits months: with the ledger's steps growing by 1.6 and status
  cards at 10 × 3^k it came on days 14 to 16 at tier 34 (10^102) and was not reached in 42 days at
  tiers 35 to 38, nor with the sixth home dearer too. What sets those bursts is how fast the late
  streets climb: with the steps growing by 1.57 raises (the end of the game in the fourth week; 1.6 left
  it past the sixth, 1.55 brought it in the third) and status cards at 10 × 3.3^k, the Mansion at
  tier 34 comes on days 23 to 26 (at 10 × 3^k it came in the second week).

## The formulas

- **Stores** (\`Core/StoreBalance\`): store 0 fills in 1 s, store s ≥ 1 in 3 × 1.5^(s−1) s (the bank
  about two minutes); store 0 earns \$3 a second, each next store 6.7 times its predecessor, the award per
  fill is income × fill time; store 0 is free, store s ≥ 1 costs 60 × 15^(s−1); its first raise costs
  0.35 of its price (\$5 for the stand).
- **Ledger** (\`Progression/Ledger/LedgerBalance\`): 54 thresholds a row, the first at 10 raises, threshold
  k ≥ 1 at 20 + 1.57 k raises (rounded) after the one before (10, 32, 55, 80, ..., 3319), so an early
  milestone costs about four times the last and a late one over a thousand times; each raise is 7 % dearer than the one
  before; milestone k halves the row's
  fill time for the first four k ≡ 1 (mod 6), triples another store's payout at k ≡ 5 (the store one
  further along each round), doubles the row's own payout otherwise. Eleven rows of 54 make the 594.
- **Managers** (\`Progression/Managers/ManagerBalance\`): the stand's hire costs 150, store s's hire 10
  times its price; store s's k-th profit card costs its hire × 1000^k and multiplies by 3 (odd k) or 2
  (even k); the k-th all-stores card costs 3 × 10^4 × 1000^(k−1) and multiplies all by 2; a price cut for
  stores 3 and on costs half the store's price; all cards in order of price, to three digits.
EOF
  echo
  echo "- **Homes and status cards** (\`Progression/Homes/HomeBalance\`, \`Progression/StatusCards/StatusCardBalance\`):"
  echo "  home h costs 1 in tier 6 + 4h of lifetime earnings (the Trailer 10^18, which the first street earns"
  echo "  about two hours in, each later home 10^12 times more, the Mansion 10^102). The 215 status cards"
  echo "  cost 10 × 3.3^k status (card k, three significant digits); a profit card multiplies one store by 3 or"
  echo "  every store by 2, a price cut takes 99.9 % off a store's purchase and raise prices, a ledger-upgrades"
  echo "  card gives 10 free raises (10 more every 50 cards)."
  echo "- **When the simulated player trades the street in.** A home or a renovation restarts the street, so"
  echo "  it is bought only when it pays for the restart: when the next run would be back at today's income I"
  echo "  sooner than this run can grow its income by the purchase's profit speed F. The next run is taken to"
  echo "  retrace this run's climb F times higher, so it is back at I when this run was first seen earning"
  echo "  I ÷ F (counted from the run's start, read from the run's own record of its rising income); this run"
  echo "  grows by F in ln F ÷ r, r being its income's growth rate over the last ten minutes. A new street is given ten"
  echo "  minutes before it is judged, and the dearest home the browser offers is taken. Status cards are"
  echo "  bought, first slot first, as soon as the status covers them"
  echo "  and the status page is open."
  echo "- **Gems and boosters** (\`Progression/Boosters/BoosterBalance\`, \`Bonuses/Gems/GemBalance\`): a time"
  echo "  jump of d days (1, 3, 7, 30) costs 30 × d^0.85 gems, a multiplier of factor m (2, 3, 5, 10) costs"
  echo "  65 × log2(m)^1.5 gems, both rounded to 5: 30, 75, 155 and 540 gems for the jumps, 65, 130, 230 and"
  echo "  395 for the multipliers. A player comes by 5 gems at the start, the booster chapter's 100 and the"
  echo "  review request's 70 once, and the per diem's 3 a day. The simulator takes the per diem whenever it"
  echo "  is ready; a booster's worth is counted in seconds of the present income (a time jump of d days is"
  echo "  worth d days, a multiplier m − 1 times a week); of the boosters the gems cover, the one worth most"
  echo "  per gem is bought, unless one worth more would be covered by a day's gems; a time jump only once the"
  echo "  managed income has grown by less than half over the last hour, and not fallen."
  echo "- **Price-cut managers**: a card that cuts a store's price to a thousandth is priced at half of that"
  echo "  store's price; once every store it names is owned it leaves the column at no cost, as a hired card"
  echo "  would, and counts among the run's 509 managers."
  echo
  echo "## The first 8 hours"
  echo
  echo "![The three players' income, 8 hours](balance/8h/players.png)"
  for strategy in active casual idle; do
    echo
    echo "![The $strategy player over 8 hours, every seed](balance/8h/$strategy/pacing.png)"
    echo
    echo "### The $strategy player, 8 hours"
    echo
    cat "$out/8h/$strategy/summary.md"
  done
  echo
  echo "## $days days"
  echo
  echo "![The three players' income, $days days](balance/${days}d/players.png)"
  for strategy in active casual idle; do
    echo
    echo "![The $strategy player over $days days, every seed](balance/${days}d/$strategy/pacing.png)"
    echo
    echo "### The $strategy player, $days days"
    echo
    cat "$out/${days}d/$strategy/summary.md"
  done
} > "$root/docs/balance.md"
echo "wrote $root/docs/balance.md"
