namespace Barricon.Game.Content;

// The two coupon codes and the two tap patterns that submit them. They are secrets of the
// studio: never written to a log or shown, so the text form of these settings hides them.
public sealed record CouponSettings
{
    public string firstCode { get; init; } = "brightstone";
    public string secondCode { get; init; } = "grantmeaprize";
    // Tap-button numbers in the order tapped.
    public string firstPattern { get; init; } = "4";
    public string secondPattern { get; init; } = "628";

    public override string ToString() => "CouponSettings { hidden }";
}
