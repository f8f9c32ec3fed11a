/*
 * Declares foods that belong to no pack and are switched off. ItemCatalogue leaves inactive items
 * out of both Active and Public, yet the templates stay in the catalogue, so lookups by key and
 * GetSpells still return them.
 */
using static Orvane.Core.Enums.SpellEnum;

namespace Orvane.Core.Content;

internal sealed partial class SpellDefinitions
{
    private void CreateDraftSpells()
    {
        StartGroup(tier: 1);
        CreateSpell(Skewer, "Skewer")
            .SetAim(CreateTargets.Aim())
            .AddAimEffect(CreateEffect.GivePerk(Perk.Skewer))
            .SetAbout("Give one pet Skewer.")
            .SetPerk(Perk.Skewer)
            .SetActive(false)
            .SkipLocalization();
        CreateSpell(Corn, "Corn")
            .SetAim(CreateTargets.Aim())
            .AddAimEffect(CreateEffect.GivePerk(Perk.Corn))
            .SetAbout("Give one pet Corn.")
            .SetPerk(Perk.Corn)
            .SetActive(false)
            .SkipLocalization();
        // Changes stats directly and gives no perk, so unlike the two foods above it has no
        // SetPerk call.
        CreateSpell(Sandwich, "Sandwich")
            .SetAim(CreateTargets.Aim())
            .AddAimEffect(CreateEffect.BalanceStats())
            .SetAbout("Balance out attack and health.")
            .SetActive(false)
            .SkipLocalization();
    }
}
