/*
 * Checks that what MatchRegistry.Encode writes equals the output of the general Frame.Of path, and
 * that decoding and unpacking it restores the packet, for bodies that are empty, hold JSON or need
 * escaping.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Matches;

namespace Zelvane.Server.Tests.Matches;

public sealed class MatchFrameTests
{
    [Theory]
    [InlineData("")]
    [InlineData("""[{"uid":"c_1","diff":{"cardId":"S1_005","sorvel":3}}]""")]
    [InlineData("say \"hi\" <b>&</b> \\ naïve 名前 \u0001")]
    public void A_match_message_written_in_one_pass_is_the_frame_the_protocol_writes(string body)
    {
        var packet = new MatchPacket("match-1", 7, body);

        var encoded = MatchRegistry.Encode(packet);

        Assert.Equal(Frame.Of(Frame.MatchPacket, packet).Encode(), encoded);
        Assert.Equal(packet, WireFormat.Unpack<MatchPacket>(Frame.Decode(encoded).Body));
    }
}
