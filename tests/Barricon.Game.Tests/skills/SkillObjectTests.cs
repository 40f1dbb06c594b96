/*
 * Checks the life that skill objects share, using SkillInstall as the example: parked on an owner,
 * started by being switched on, and sent home or removed after four seconds. Owner builds the pair
 * and runs one frame, after which the object is switched off and knows its home in parentT. Tests
 * change its settings after that and before SetActive(true), since the start is what reads them.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class SkillObjectTests
{
    // An owner standing on the play field with one timed placement on it, as a hero carries one.
    static (GameObject owner, SkillInstall install) Owner(TestGame game, bool trap, bool landOnOwner = true)
    {
        var owner = new GameObject("Owner");
        owner.transform.localPosition = new Vector3(1f, -1f, 0f);
        var skill = new GameObject("Install") { tag = "Skill" };
        // The offset makes mistakes visible: a trap that kept it would land at (1, -0.5) instead
        // of the owner's (1, -1), and one that returned to it would not end at local zero.
        skill.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        var install = skill.AddComponent<SkillInstall>();
        install.isTrapMode = trap;
        install.isLandingParentPosition = landOnOwner;
        skill.transform.SetParent(owner.transform, false);
        game.scene.Add(owner, game.gm.playGroundT);
        game.Frames(1);
        return (owner, install);
    }

    [Fact]
    public void ASkillObjectWaitsSwitchedOffOnItsOwnerUntilStarted()
    {
        var game = Field.QuietRun();
        var (owner, install) = Owner(game, trap: true);
        Assert.False(install.gameObject.active);
        Assert.Same(owner.transform, install.transform.parent);
        Assert.Same(owner.transform, install.parentT);
    }

    /// <summary>
    /// Without landing on the owner, the trap goes to the field's origin.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, -1f)]
    [InlineData(false, 0f, 0f)]
    public void ATrapStaysWhereItLandedAndGoesHomeAfterItsLife(bool landOnOwner, float x, float y)
    {
        var game = Field.QuietRun();
        var (owner, install) = Owner(game, trap: true, landOnOwner);
        // Turned before the start, to show that the trap does not take over its owner's rotation.
        owner.transform.rotation = 30f;
        install.gameObject.SetActive(true);
        Assert.Same(game.gm.playGroundT, install.transform.parent);
        Assert.Equal(new Vector3(x, y, 0f), install.transform.position);
        Assert.Equal(0f, install.transform.rotation);

        // The trap now hangs under the play ground, so moving the owner must not drag it along.
        owner.transform.position = new Vector3(-2f, 2f, 0f);
        game.Seconds(3.95f);
        Assert.Equal(new Vector3(x, y, 0f), install.transform.position);
        Assert.True(install.gameObject.active);
        game.Seconds(0.1f);
        Assert.False(install.gameObject.active);
        Assert.Same(owner.transform, install.transform.parent);
        Assert.Equal(Vector3.Zero, install.transform.localPosition);
    }

    [Fact]
    public void RestartingSetsUpAfreshAndSwitchingOffEarlyDropsTheEnd()
    {
        var game = Field.QuietRun();
        var (_, install) = Owner(game, trap: false);
        install.gameObject.SetActive(true);
        game.Seconds(3f);
        install.gameObject.SetActive(false);
        install.gameObject.SetActive(true);
        // That is 6.95 seconds after the first start. Had the first countdown survived the
        // restart, the object would have gone one second into this wait.
        game.Seconds(3.95f);
        Assert.True(install.gameObject.active);
        game.Seconds(0.1f);
        Assert.False(install.gameObject.active);

        // Switched off early and moved away, nothing pulls it home later.
        install.gameObject.SetActive(true);
        install.gameObject.SetActive(false);
        // With the parent cleared by hand, a leftover end would show itself by hanging the object
        // back on its owner within the five seconds.
        install.transform.SetParent(null);
        game.Seconds(5f);
        Assert.Null(install.transform.parent);
    }

    [Fact]
    public void AThrownSkillObjectGlidesToASpotInsideTheThrowCircle()
    {
        var game = Field.QuietRun();
        var (_, install) = Owner(game, trap: true);
        install.moveSpeed = 1f;
        install.gameObject.SetActive(true);
        Assert.True(install.isThrow);
        // Long enough to land, yet only half of the four second life, so the object is still out
        // when it is measured.
        game.Seconds(2f);
        var p = install.transform.position;
        Assert.True(new Vector2(p.X, p.Y).Length() <= install.throwinsideUnitCircleWidth + 1e-3f);
        var before = p;
        game.Frames(1);
        Assert.True(Vector3.Distance(before, install.transform.position) < 1e-3f, "it has landed");
    }

    [Fact]
    public void ASkillObjectWithoutAHomeIsRemovedWhenDone()
    {
        var game = Field.QuietRun();
        var skill = new GameObject("Homeless");
        var install = skill.AddComponent<SkillInstall>();
        game.scene.Add(skill);
        // Lets the object park itself first, so the next line is a real start. With no owner to
        // return to, its end destroys it.
        game.Frames(1);
        skill.SetActive(true);
        game.Seconds(4.1f);
        Assert.True(skill.isDestroyed);
    }
}
