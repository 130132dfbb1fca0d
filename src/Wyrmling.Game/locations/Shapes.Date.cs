using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Locations;

/// <summary>The objects of the date interlude: a full-screen card showing time passing over the city.</summary>
public sealed class DateCard
{
    public GameObject? canvas, shanghaiWhite, shanghaiScroll, dateText, numText, dateBorder, pollution, effect;
    /// <summary>The scroll's look after a date change with the effect (the holographic material).</summary>
    public Color? holographic;
}

public static partial class Shapes
{
    public static readonly Vector2 ScrollStart = new(960, 325);
    public const float ScrollEndX = 640f, BorderStartScale = 1.2f;

    public static void ShowShanghaiScroll(DateCard d)
    {
        Stage.Show(d.canvas);
        Stage.SetClear(d.dateBorder);
        Stage.SetScale(d.dateBorder, BorderStartScale);
        Stage.SetAlpha(d.pollution, 0f);
        Stage.SetClear(d.shanghaiWhite);
        Stage.SetClear(d.shanghaiScroll);
        Stage.SetClear(d.dateText);
        Stage.Place(d.shanghaiScroll, ScrollStart);
        Stage.FadeIn(d.shanghaiWhite, 1.5f);
        Stage.FadeIn(d.shanghaiScroll, 1.5f);
    }

    public static void ShowDateText(DateCard d)
    {
        Stage.ToAlpha(d.pollution, 1f, 2f);
        Stage.ToX(d.shanghaiScroll, ScrollEndX, 6f);
        Stage.FadeIn(d.dateText, 2f);
        Stage.FadeIn(d.dateBorder, 2f);
        Stage.ToScale(d.dateBorder, 1f, 0.25f);
    }

    public static void HideShanghaiScroll(DateCard d)
    {
        Stage.ToAlpha(d.pollution, 0f, 0.75f);
        Stage.FadeOut(d.shanghaiWhite, 0.75f);
        Stage.FadeOut(d.shanghaiScroll, 0.75f);
        Stage.FadeOut(d.dateBorder, 0.75f);
        Stage.ToScale(d.dateBorder, BorderStartScale, 0.25f);
        Stage.Then(Stage.FadeOut(d.dateText, 0.75f), () => Stage.Hide(d.canvas));
    }

    /// <summary>The date turns edge-on, and only then takes its new month and count, so the change is never seen face-on.</summary>
    public static void ChangeDate(DateCard d, string month, string count, float seconds = 1f, bool fadeCount = true)
    {
        if (d.effect is not null) Stage.FadeIn(d.effect, seconds);
        if (fadeCount) Stage.FadeOut(d.numText, seconds);
        Stage.Then(Stage.ToRotation(d.dateText, new Vector3(90, 0, 0), seconds), () =>
        {
            if (d.dateText?.GetComponent<Text>() is { } t) t.Content = month;
            if (d.numText?.GetComponent<Text>() is { } n) n.Content = count;
            if (d.effect is not null && d.holographic is { } look) Stage.SetColor(d.shanghaiScroll, look);
        });
    }

    public static void RotateDateBack(DateCard d, float seconds = 1f, bool fadeCount = true)
    {
        if (fadeCount) Stage.FadeIn(d.numText, seconds);
        Stage.ToRotation(d.dateText, Vector3.Zero, seconds);
        if (d.effect is not null) Stage.FadeOut(d.effect, seconds);
    }

    /// <summary>The month as the card writes it: two blanks on each side of the date.</summary>
    public static string MonthText(int year, int month) => $"-  {year}.{month}  -";
}
