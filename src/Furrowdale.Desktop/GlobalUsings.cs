global using System.Numerics;
global using Furrowdale.Engine;
global using Furrowdale.Engine.Input;
global using Furrowdale.Engine.Rendering;
global using Furrowdale.Engine.Scene;
global using SDL;
global using static SDL.SDL3;
global using SkiaSharp;
