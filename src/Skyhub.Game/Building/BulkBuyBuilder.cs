using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.Texts;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>The x1 / x10 / MAX picker of a buy panel, in a line between its last row and its buy button.</summary>
public static class BulkBuyBuilder
{
    /// <summary>The picker's top edge, from the top of the card.</summary>
    public const float Top = -720f;
    private static readonly Vector2 Size = new(220f, 100f);
    private const float Spacing = 250f;
    // Also the table's keys of their captions.
    private static readonly string[] Names = { "BuyX1", "BuyX10", "BuyMax" };

    /// <summary>The picker under <paramref name="parent"/> for the buy button <paramref name="buy"/>, which it then presses for.</summary>
    public static BulkBuy Build(Scene scene, Transform parent, PlanesSceneParts parts, string prefix, UIButton buy, UIText price, bool airport)
    {
        var faces = parts.Faces;
        var bulk = parent.GameObject.AddComponent<BulkBuy>();
        bulk.Airport = airport;
        bulk.Progress = parts.GameProgress;
        bulk.Prices = parts.StaticVariables;
        bulk.Caption = buy.Transform.Find("Text")!.GameObject.GetComponent<UIText>()!;
        bulk.Single = bulk.Caption.GameObject.GetComponent<TableText>()!.Key;
        bulk.Price = price;
        bulk.AmountButtons = new UIButton[Names.Length];
        for (int i = 0; i < Names.Length; i++)
        {
            var amount = (BuyAmount)i;
            var button = UiFactory.Button(scene, prefix + Names[i], parent, UiFactory.Top,
                new Vector2((i - 1) * Spacing, Top), Size, i == 0 ? faces.Green : faces.Grey, Names[i], 48f);
            button.OnClick.Add(() => bulk.Pick(amount));
            bulk.AmountButtons[i] = button;
        }
        buy.OnClick.Add(bulk.Buy);
        return bulk;
    }
}
