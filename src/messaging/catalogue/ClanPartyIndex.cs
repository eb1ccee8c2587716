/*
 * Identifies a clan party by clan and party number together, so that two separately received
 * copies count as equal.
 */
namespace Zarn.Messaging.Catalogue;

/// <summary>The identity of a clan party, compared by value.</summary>
public sealed class ClanPartyIndex : WireMessage
{
    public int ClanId { get; set; }
    public int ClanPartyId { get; set; }

    public override bool Equals(object? obj) =>
        obj is ClanPartyIndex other && other.ClanId == ClanId && other.ClanPartyId == ClanPartyId;

    /// <summary>
    /// Both parts are settable, so an index must not change while it is a dictionary key.
    /// </summary>
    public override int GetHashCode()
    {
        long low = ClanPartyId;
        // The clan fills the upper 32 bits: clan 1 and party 2 give 0x100000002, which hashes to
        // 3.
        return (((long)ClanId << 32) | low).GetHashCode();
    }
}
