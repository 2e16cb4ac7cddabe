global using Vorn;
global using Vorn.Addon.Customizer;
global using Vorn.Internal.Scriptables;
global using Vorn.PlayerController;
global using Vorn.Runtime.Level;
global using Vorn.Runtime.Misc;
