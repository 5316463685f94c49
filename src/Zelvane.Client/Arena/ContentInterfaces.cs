using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena;

/// <summary>A part of a cell, or of an effect placed on one, that wants to know which cell it is on.</summary>
public interface ICellContent
{
    void SetCellContent(int x, int y, CellContentType value);
}

/// <summary>A part of a card view that wants to know which card it shows.</summary>
public interface IDeploymentContent
{
    void SetDeploymentContent(string uid, string cardId, int laneIndex, int playerIndex);
}

/// <summary>A part of a skill effect that acts on the firing it shows.</summary>
public interface ISkillContent
{
    void SetSkillContent(TriggeredSkill skill, SkillTarget? target);
}

/// <summary>Hands a place or a firing to every part of a tree that asks for it, inactive ones included.</summary>
public static class ContentBinding
{
    public static void BindCell(SceneObject root, int x, int y, CellContentType value, bool activeOnly)
    {
        foreach (var part in root.GetAllBelow<ICellContent>())
        {
            if (!activeOnly || part is not Component { Object.Active: false })
                part.SetCellContent(x, y, value);
        }
    }

    public static void BindDeployment(SceneObject root, Deployment card)
    {
        foreach (var part in root.GetAllBelow<IDeploymentContent>())
            part.SetDeploymentContent(card.UID ?? "", card.CardId ?? "", card.LaneIndex, card.SpawnPointIndex);
    }

    public static void BindSkill(SceneObject root, TriggeredSkill skill, SkillTarget? target)
    {
        foreach (var part in root.GetAllBelow<ISkillContent>())
            part.SetSkillContent(skill, target);
    }
}
