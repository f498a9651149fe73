using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Records;

/// <summary>A fresh world with a save holding a blank progress record and, when asked, a run in progress.</summary>
public abstract class BalanceTestBase : HostTest
{
    protected readonly Progress progress;

    protected BalanceTestBase()
    {
        GameSetup.RegisterSaveTemplate();
        Master.MandatoryInitialize();
        progress = SaveObject.Get<Progress>();
    }

    public override void Dispose()
    {
        GameHelper.instance = null;
        base.Dispose();
    }

    /// <summary>Puts a run in progress at the given level step and rift level.</summary>
    protected void InRun(int step, int rift)
    {
        GameHelper.instance ??= new GameHelper();
        GameHelper.instance.currentStep = step;
        GameHelper.instance.riftLevel = rift;
    }

    protected void SetLevel(string field, int level)
    {
        var f = typeof(Progress).GetField(field) ?? throw new ArgumentException("Progress has no field " + field);
        f.SetValue(progress, level);
    }

    protected static double Read(Type table, string getter)
    {
        var p = table.GetProperty(getter) ?? throw new ArgumentException(table.Name + " has no getter " + getter);
        return Convert.ToDouble(p.GetValue(null));
    }
}
