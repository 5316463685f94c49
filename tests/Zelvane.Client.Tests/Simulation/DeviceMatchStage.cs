using Zelvane.Client.Framework;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Client.Tests.Arena;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Simulation;

/// <summary>
/// A headless game with the real board, cards S1_001 to S1_009 of ranks 1 to 9 and a signed-in user, at four ticks a
/// second and one second a step.
/// </summary>
public sealed class DeviceMatchStage : IDisposable
{
    public const string UserId = "user-1";

    public DeviceMatchStage()
    {
        for (var rank = 1; rank <= 9; rank++)
        {
            Content.AddCard(new CardContent { ID = $"S1_00{rank}", Rank = rank, NewSkillIDs = [rank] });
            Content.AddNewSkill(new NewSkill { Id = rank, Name = $"Skill {rank}" });
        }

        Content.AddCard(new CardContent { ID = "S1_023", Rank = 2 });
        Content.SetConfig(new GameConfig
        {
            TicksPerSecond = 4,
            CardMovementDuration = 1,
            CardMovementDurationDuringDeathmatch = 1,
            MaxPlayerSorvel = 10,
            SorvelRefillInterval = 1,
        });
        Injector.Get<AccountModel>().Set(new User { Id = UserId });
    }

    public Stage Stage { get; } = new();

    public ContentModel Content => Injector.Get<ContentModel>();

    public DeploymentModel Deployments => Injector.Get<DeploymentModel>();

    public PlayerModel Player => Injector.Get<PlayerModel>();

    public SkillModel Skills => Injector.Get<SkillModel>();

    public ArenaLayoutModel Layout => Injector.Get<ArenaLayoutModel>();

    public DeploymentInteractionModel Interaction => Injector.Get<DeploymentInteractionModel>();

    /// <summary>The board arrives, as the arena service would deliver it.</summary>
    public void LoadBoard() => Injector.Get<ArenaModel>().Set(new ArenaData
    {
        Cells = LaneBoard.Cells(),
    });

    /// <summary>Gives a card a skill of one rule.</summary>
    public void GiveSkill(int rank, NewSkillRule rule) =>
        Content.GetNewSkill(rank)!.Rules.Add(rule);

    public T Start<T>(T runner) where T : Component
    {
        Stage.Add(runner.Object);
        return runner;
    }

    public void Dispose() => Stage.Dispose();
}
