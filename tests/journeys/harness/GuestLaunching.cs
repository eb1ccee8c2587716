namespace Zarn.Journeys.Harness;

public static class GuestLaunching
{
    /// <summary>Starts guests as the program does, but on the journey's clock instead of in processes of their own.</summary>
    public static Player[] LaunchGuests(this Journey journey, int count = 3) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(number =>
                {
                    var account = journey.Server!.StandIn(number);
                    return journey
                        .Launch($"guest{number}")
                        .Do(_ =>
                        {
                            Guest.PlayAs(account);
                            Guest.Start(count);
                        });
                }),
        ];
}
