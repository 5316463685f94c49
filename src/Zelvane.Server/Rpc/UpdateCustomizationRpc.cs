using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Player;
using Zelvane.Server.Economy;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>
/// Saves what the avatar wears and its body. Every item may be worn, so only the shape is checked; what the player
/// owns is the server's and stays as it was.
/// </summary>
public sealed class UpdateCustomizationRpc : IRpc
{
    public const int MaxSlots = 32;
    public const int BodyTypes = 3;

    public string Id => Procedures.UpdateCustomization;

    public Task<string> RunAsync(RpcCall call)
    {
        var wanted = EconomyCall.Json<UserCustomization>(call.Payload, "{\"owned\", \"current\", \"bodyType\"}");
        var current = wanted.Current ?? [];
        if (current.Count > MaxSlots)
        {
            throw Input.Refuse($"At most {MaxSlots} slots may be dressed.");
        }

        foreach (var (slot, item) in current)
        {
            Input.Name(slot, "slot", 64);
            // A slot may be left empty on purpose: the avatar then wears nothing there.
            if (item is not null)
                Input.Name(item, "item", 64);
        }

        if (wanted.BodyType < 0 || wanted.BodyType >= BodyTypes)
        {
            throw Input.Refuse($"The body type must be 0 to {BodyTypes - 1}.");
        }

        return EconomyCall.Run(call, book =>
        {
            book.Customization.Current = new Dictionary<string, string?>(current);
            book.Customization.BodyType = wanted.BodyType;
            book.Touch(BookPart.Customization);
            return book.Save();
        });
    }
}
