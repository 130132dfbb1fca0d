using System.Collections;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// A glittering item lying in the maze: a click takes it once into the inventory, flashes its icon and starts the
/// shared block "PickupItem"; every panorama copy of it goes a second later.
/// </summary>
public sealed class PickupItem : Component
{
    public const string Tag = "PickupItem";
    public const int FirstProgress = 6;

    static PickupItem()
    {
        Operations.Register<PickupItem>(nameof(PickupItemCommon), p => p.PickupItemCommon());
        Operations.Register<PickupItem>(nameof(PickupItemMaterial), p => p.PickupItemMaterial());
        Operations.Register<PickupItem>(nameof(EmitAnimation), p => p.EmitAnimation());
        Operations.Register<PickupItem>(nameof(StopAnimation), p => p.StopAnimation());
        Operations.Register<PickupItem>(nameof(RefreshItemExistance), p => p.RefreshItemExistance());
        Operations.Register<PickupItem>(nameof(DisableCollect), p => p.DisableCollect());
        Operations.Register<PickupItem>(nameof(EnableCollect), p => p.EnableCollect());
    }

    public string itemTagName = "";
    public string itemName = "";
    public GameObject? collect;
    public bool canCollect = true;

    // The effect stands on the object or on its first child.
    private ParticleSystem? Glitter => GetComponent<ParticleSystem>() ?? (Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>() : null);

    protected override void Start()
    {
        if (Player.StoryProgress < FirstProgress || Player.PickupedItems.Contains(itemTagName))
        {
            StopAnimation();
            GameObject.Destroy(GameObject);
            return;
        }
        InvokeRepeating(nameof(EmitAnimation), 1f, 2f);
    }

    public void PickupItemCommon() => Take(ItemType.Common);

    public void PickupItemMaterial() => Take(ItemType.Material);

    private void Take(ItemType type)
    {
        if (!canCollect || MazeMethods.InScene() is not { CanClick: true } maze) return;
        canCollect = false;
        Player.GainItem(itemName, 1, type, true);
        Player.PickUpItem(itemName, itemTagName, type);
        maze.SetCameraFocusPosOfObj(GameObject);
        if (collect is not null)
        {
            collect.GetComponentInChildren<ParticleSystem>()?.Play();
            if (collect.GetComponent<SpriteRenderer>() is { } icon)
            {
                if (ItemSystemUtility.GetItemCopy(itemName, type)?.itemIcon is { } path) icon.Load(path.Path);
                icon.Color = Color.White with { A = 0f };
                Runtime.Current.Tweens.To(() => icon.Color, c => icon.Color = c, Color.White, 0.25f, icon, TweenKind.Color)
                    .OnComplete(() => Runtime.Current.Tweens.To(() => icon.Color, c => icon.Color = c, Color.Clear, 0.75f, icon, TweenKind.Color).SetEase(Ease.InExpo));
            }
        }
        RefreshItemExistance();
    }

    public void EmitAnimation()
    {
        if (canCollect) Glitter?.Play();
    }

    public void StopAnimation() => Glitter?.Stop();

    /// <summary>Every taken pickup of the scene, copies included, stops glittering and goes 1 s later.</summary>
    public void RefreshItemExistance()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(Tag))
        {
            if (go.GetComponent<PickupItem>() is not { } p || !Player.PickupedItems.Contains(p.itemTagName)) continue;
            p.StopAnimation();
            p.canCollect = false;
            // Each copy times its own removal: a routine on the clicked pickup would end with it and spare the rest.
            p.StartRoutine(p.DestroyAfterCollect(go));
        }
    }

    public IEnumerator DestroyAfterCollect(GameObject obj)
    {
        yield return new WaitForSeconds(1f);
        GameObject.Destroy(obj);
    }

    public void DisableCollect() => canCollect = false;

    public void EnableCollect() => canCollect = true;
}
