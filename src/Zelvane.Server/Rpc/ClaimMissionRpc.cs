/*
 * Looks the mission up in the content, checks it against the player's own progress, then marks it
 * claimed and pays in the same write, so neither is stored without the other.
 */
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Server.Economy;

namespace Zelvane.Server.Rpc;

/// <summary>Pays a finished mission once. A random mission is claimable only among the three the player is shown.</summary>
public sealed class ClaimMissionRpc : IRpc
{
    public string Id => Procedures.ClaimMission;

    public Task<string> RunAsync(RpcCall call)
    {
        var id = EconomyCall.Count(call.Payload, "mission id");
        return EconomyCall.Run(call, book =>
        {
            var mission = book.Content.Missions.GetValueOrDefault(id) ?? throw Refusals.Invalid($"There is no mission {id}.");
            if (mission.Random && !ShownMissions.Of(book.Content.Missions, book.UserId).Contains(id))
            {
                throw Refusals.Forbidden($"Mission {id} is not one of yours today.");
            }

            // A mission with no entry yet gets a new record, which is not in the dictionary until
            // it is stored there below.
            var progress = book.Missions.GetValueOrDefault(NewPlayer.Id(id)) ?? new();
            if (progress.Claimed)
            {
                throw Refusals.NotYet($"Mission {id} was claimed already.");
            }

            // With a target of 5, progress 4 is refused and 5 is paid.
            if (progress.Progress < mission.Target)
            {
                throw Refusals.NotYet($"Mission {id} is not finished yet.");
            }

            progress.Claimed = true;
            book.Missions[NewPlayer.Id(id)] = progress;
            book.Touch(BookPart.Missions);
            Rewards.Pay(book, mission.Rewards);
            // The claim itself advances objectives of this kind, whether the mission was random or
            // not.
            Objectives.Count(book, MissionActionType.CompleteDailyMissions);
            return book.Save();
        });
    }
}
