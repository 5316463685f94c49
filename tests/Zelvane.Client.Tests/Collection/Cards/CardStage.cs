using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Model;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Skills;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Collection.Cards;

/// <summary>A headless game with the shipped cards and the real art, whose pictures go to the cards' album.</summary>
internal sealed class CardStage : Stage
{
    /// <summary>A card of each rarity, from common to legendary.</summary>
    public static readonly string[] OneOfEachRarity = ["S1_001", "S1_035", "S1_060", "S1_076"];

    public CardStage() : base(new StageOptions { Resources = new ArtLibrary(), Album = "cards" })
    {
        foreach (var skill in ShippedContent.Read<NewSkill[]>("skills.json"))
            Content.AddNewSkill(skill);
        foreach (var card in ShippedContent.Read<CardContent[]>("cards.json"))
            Content.AddCard(card);
        Injector.Get<FtueModel>().Reset();
    }

    public ContentModel Content => Injector.Get<ContentModel>();

    public CollectionModel Collection => Injector.Get<CollectionModel>();

    public WalletModel Wallet => Injector.Get<WalletModel>();

    /// <summary>Gives the player these cards, each at its level, owned in the variants listed and showing the first.</summary>
    public void Own(params (string Id, int Level, string[] Variants)[] cards) => Collection.Set(new CollectionData
    {
        Cards = cards.ToDictionary(card => card.Id, card => (OwnedCard?)new OwnedCard
        {
            Id = card.Id,
            Level = card.Level,
            SelectedEffect = card.Variants[0],
            Effects = card.Variants.ToDictionary(variant => variant, _ => (CardEffect[]?)[new CardEffect { Effect = _ }]),
        }),
    });

    /// <summary>The darkest and the mean luminance, 0 to 1, of the current frame within a screen rectangle.</summary>
    public (float Darkest, float Mean) Luminance(Zelvane.Engine.Rect rect)
    {
        using var picture = Draw();
        using var pixels = picture.PeekPixels();
        var (darkest, sum, count) = (1f, 0f, 0);
        for (var x = rect.Min.X; x < rect.Max.X; x += 2)
        {
            for (var y = rect.Min.Y; y < rect.Max.Y; y += 2)
            {
                var c = pixels.GetPixelColor((int)(x / 2), (int)((Zelvane.Engine.Screen.Height - y) / 2));
                var luminance = (0.2126f * c.Red + 0.7152f * c.Green + 0.0722f * c.Blue) / 255;
                (darkest, sum, count) = (MathF.Min(darkest, luminance), sum + luminance, count + 1);
            }
        }

        return (darkest, count > 0 ? sum / count : 1);
    }

    /// <summary>Leans the device (the pointer, on a desktop) toward a corner of the screen, and lets the cards follow.</summary>
    public void Lean(float x, float y, float seconds = 0.6f)
    {
        MoveTo(new System.Numerics.Vector2((x + 1) * 540, (y + 1) * 960), frames: 2);
        Run(seconds);
    }
}
