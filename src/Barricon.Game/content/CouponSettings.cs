namespace Barricon.Game.Content;

// The two coupon codes and the two tap patterns that submit them. They are secrets of the
// studio: never written to a log or shown, so the text form of these settings hides them.
public sealed record CouponSettings
{
    public string firstCode { get; set; } = "brightstone";
    public string secondCode { get; set; } = "grantmeaprize";
    // Tap-button numbers in the order tapped.
    public string firstPattern { get; set; } = "4";
    public string secondPattern { get; set; } = "628";

    public override string ToString() => "CouponSettings { hidden }";
}
